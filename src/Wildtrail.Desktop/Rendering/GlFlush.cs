using System.Runtime.InteropServices;

namespace Wildtrail.Desktop.Rendering;

/// <summary>glFlush, which raylib does not wrap. A software renderer sets up triangles on the drawing thread and
/// rasterises them on its own threads only once the commands are flushed; flushing now and then during the frame
/// lets them fill pixels while the later draw calls are still being set up, instead of all at the swap.</summary>
public static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Function = Load();

    /// <summary>Hands the commands so far to the GPU; does nothing where OpenGL's library could not be found.</summary>
    public static void Run()
    {
        if (Function != null) Function();
    }

    private static delegate* unmanaged<void> Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
                return (delegate* unmanaged<void>)address;
        return null;
    }
}
