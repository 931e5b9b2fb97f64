using Raylib_cs;
using Wildtrail.Engine;

namespace Wildtrail.Desktop.Rendering;

/// <summary>One raylib render texture per engine render target; ones left unused for a while are freed.</summary>
public sealed class RenderTargetCache : IDisposable
{
    private const int UnusedFramesBeforeFree = 120;
    private readonly Dictionary<RenderTarget, (RenderTexture2D texture, long lastUsed)> textures = new();
    private long frame;

    public RenderTexture2D Get(RenderTarget target)
    {
        if (!textures.TryGetValue(target, out var entry))
        {
            var texture = Raylib.LoadRenderTexture(Math.Max(1, target.Width), Math.Max(1, target.Height));
            Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
            // a new texture holds whatever memory it got until its camera first draws
            Raylib.BeginTextureMode(texture);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            Raylib.EndTextureMode();
            entry = (texture, frame);
        }
        textures[target] = (entry.texture, frame);
        return entry.texture;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (target, entry) in textures.ToList())
        {
            if (frame - entry.lastUsed <= UnusedFramesBeforeFree) continue;
            Raylib.UnloadRenderTexture(entry.texture);
            textures.Remove(target);
        }
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values) Raylib.UnloadRenderTexture(texture);
        textures.Clear();
    }
}
