using System.Runtime.InteropServices;

namespace Wildtrail.Desktop.Rendering;

/// <summary>OpenGL entry points that raylib does not wrap, looked up in the system's OpenGL library.</summary>
public static class OpenGlLibrary
{
    private static readonly nint Library = Load();

    /// <summary>The function's address, or zero where there is no OpenGL library or it lacks the function.</summary>
    public static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;

    private static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var library)) return library;
        return 0;
    }
}
