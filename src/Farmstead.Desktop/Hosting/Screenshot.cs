/*
 * Reads the drawn frame back from the screen and exports it under the full path. A refused export
 * and the file-system exceptions caught here both end as a logged error and false, so a failed
 * picture does not stop the caller.
 */
using Farmstead.Engine;
using Raylib_cs;

namespace Farmstead.Desktop.Hosting;

/// <summary>Writes what is drawn so far this frame to a PNG file.</summary>
internal static class Screenshot
{
    public static bool Save(string path, Log log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            // A root such as "/" has no parent, so there is no folder to make.
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (!Raylib.ExportImage(image, full))
                {
                    log.Error($"Could not write the screenshot to {full}");
                    return false;
                }
            }
            finally
            {
                // The pixels are native memory, which the garbage collector does not free, so the
                // failed return must release them too.
                Raylib.UnloadImage(image);
            }

            log.Info($"Screenshot written to {full}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Could not write the screenshot to {path}: {ex.Message}");
            return false;
        }
    }
}
