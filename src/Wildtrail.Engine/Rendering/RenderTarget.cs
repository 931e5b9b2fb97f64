namespace Wildtrail.Engine;

/// <summary>An off-screen picture a camera draws into (the minimap), shown by a UI image.</summary>
public sealed class RenderTarget(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
}
