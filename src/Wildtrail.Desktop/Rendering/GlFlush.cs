namespace Wildtrail.Desktop.Rendering;

/// <summary>glFlush, which raylib does not wrap. A software renderer sets up triangles on the drawing thread and
/// rasterises them on its own threads only once the commands are flushed; flushing now and then during the frame
/// lets them fill pixels while the later draw calls are still being set up, instead of all at the swap.</summary>
public static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Function = (delegate* unmanaged<void>)OpenGlLibrary.Export("glFlush");

    /// <summary>Hands the commands so far to the GPU; does nothing where OpenGL's library could not be found.</summary>
    public static void Run()
    {
        if (Function != null) Function();
    }
}
