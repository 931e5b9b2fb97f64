namespace Wildtrail.Desktop.Rendering;

/// <summary>Copies texels between two textures on the GPU (glCopyImageSubData, OpenGL 4.3). A software renderer
/// waits for all the frame's drawing before it samples a texture that was once drawn into, so a picture kept in
/// a render texture is copied into a plain one to be shown from there.</summary>
public static unsafe class TextureCopy
{
    private const uint Texture2D = 0x0DE1;
    private const uint MajorVersion = 0x821B;
    private const uint MinorVersion = 0x821C;

    private static readonly delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> Copy =
        (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)OpenGlLibrary.Export("glCopyImageSubData");
    private static readonly delegate* unmanaged<uint, int*, void> GetIntegerv =
        (delegate* unmanaged<uint, int*, void>)OpenGlLibrary.Export("glGetIntegerv");
    private static bool? available;

    /// <summary>Whether the context can copy; asked of the current context the first time.</summary>
    public static bool Available => available ??= Supported();

    /// <summary>The rectangle at (<paramref name="x"/>, <paramref name="y"/>) in texel rows as stored, from one
    /// texture into the same place in another of the same format.</summary>
    public static void Run(uint source, uint target, int x, int y, int width, int height)
    {
        if (!Available || width <= 0 || height <= 0) return;
        Copy(source, Texture2D, 0, x, y, 0, target, Texture2D, 0, x, y, 0, width, height, 1);
    }

    private static bool Supported()
    {
        if (Copy == null || GetIntegerv == null) return false;
        int major = 0, minor = 0;
        GetIntegerv(MajorVersion, &major);
        GetIntegerv(MinorVersion, &minor);
        return major > 4 || (major == 4 && minor >= 3);
    }
}
