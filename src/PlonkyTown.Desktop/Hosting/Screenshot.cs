using PlonkyTown.Engine.Platform;
using Raylib_cs;

namespace PlonkyTown.Desktop.Hosting;

/// <summary>Writes what has been drawn this frame (scene and UI) to a PNG; call it before EndDrawing.</summary>
public static class Screenshot
{
    public static bool Capture(string path, Logger log)
    {
        // Everything batched so far must reach the back buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                log.Error($"Screenshot:: could not write {full}");
                return false;
            }

            log.Info($"Screenshot:: wrote {full}");
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
