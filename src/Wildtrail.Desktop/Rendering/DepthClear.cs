using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wildtrail.Desktop.Rendering;

/// <summary>Clears only the depth buffer (inside the scissor box) for cameras that draw over the view before
/// them; raylib's own clear always wipes the colour too. Without an OpenGL library to call, it does nothing.</summary>
public static unsafe class DepthClear
{
    private const uint DepthBufferBit = 0x00000100;
    private static readonly delegate* unmanaged<uint, void> glClear = Resolve();

    public static void Run()
    {
        if (glClear == null) return;
        Rlgl.DrawRenderBatchActive();
        glClear(DepthBufferBit);
    }

    private static delegate* unmanaged<uint, void> Resolve()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glClear", out var fn))
                return (delegate* unmanaged<uint, void>)fn;
        return null;
    }
}
