using Nightshift.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>Saves what has been drawn so far this frame as a PNG. Call before the frame is presented.</summary>
public static class Screenshot
{
    /// <summary>Saves the picture to the path; says in the log whether it worked, and returns it.</summary>
    public static bool Save(string path, Log log)
    {
        // raylib's own screenshot call joins the path to the working folder, so absolute
        // paths break; reading the screen and exporting the image takes any path.
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"could not save the screenshot to {full}");
            return false;
        }

        // Shapes and text wait in raylib's batch until the frame ends: flush them first.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool saved = !Directory.Exists(full) && ExportImage(image, full);
        UnloadImage(image);
        if (saved)
        {
            log.Info($"screenshot saved to {full}");
        }
        else
        {
            log.Error($"could not save the screenshot to {full}");
        }

        return saved;
    }
}
