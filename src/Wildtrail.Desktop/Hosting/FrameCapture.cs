using Raylib_cs;

namespace Wildtrail.Desktop.Hosting;

/// <summary>Saves the frame being drawn, UI included, as a PNG at an exact path.</summary>
public static class FrameCapture
{
    /// <summary>Call after the UI is drawn and before the frame ends; returns an error text or null.</summary>
    public static string? Save(string path)
    {
        // the 2D batch still holds the UI until it is flushed
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Screenshot folder for {full} could not be made: {e.Message}";
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : $"Screenshot could not be written to {full}";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
