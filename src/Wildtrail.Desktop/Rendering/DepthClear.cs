using Raylib_cs;

namespace Wildtrail.Desktop.Rendering;

/// <summary>Clears only the depth buffer (inside the scissor box) for cameras that draw over the view before
/// them; raylib's own clear always wipes the colour too. Without an OpenGL library to call, it does nothing.</summary>
public static unsafe class DepthClear
{
    private const uint DepthBufferBit = 0x00000100;
    private static readonly delegate* unmanaged<uint, void> glClear = (delegate* unmanaged<uint, void>)OpenGlLibrary.Export("glClear");

    public static void Run()
    {
        if (glClear == null) return;
        Rlgl.DrawRenderBatchActive();
        glClear(DepthBufferBit);
    }
}
