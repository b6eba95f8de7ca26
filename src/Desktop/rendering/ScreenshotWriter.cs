using MergeLegion.Engine.IO;
using Microsoft.Xna.Framework.Graphics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>Saves a drawn frame as PNG: written beside the target and renamed over it, so a half-written file never remains.</summary>
public static class ScreenshotWriter
{
    /// <param name="privateFile">Readable by the user only, like every file of the data folder.</param>
    public static bool Save(Texture2D frame, string path, ILog log, bool privateFile = false)
    {
        var full = Path.GetFullPath(path);
        var temp = full + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (privateFile && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temp, options))
                frame.SaveAsPng(stream, frame.Width, frame.Height);
            File.Move(temp, full, overwrite: true);
            log.Info($"screenshot {full} ({frame.Width}×{frame.Height})");
            return true;
        }
        catch (Exception e)
        {
            log.Error($"cannot save screenshot {full}: {e.Message}");
            try { File.Delete(temp); } catch { /* nothing was written */ }
            return false;
        }
    }

    /// <summary>Saves what has been drawn into the back buffer this frame (call before it is presented).</summary>
    public static bool SaveBackBuffer(GraphicsDevice device, string path, ILog log, bool privateFile = false)
    {
        var size = device.PresentationParameters;
        var pixels = new Microsoft.Xna.Framework.Color[size.BackBufferWidth * size.BackBufferHeight];
        try { device.GetBackBufferData(pixels); }
        catch (Exception e)
        {
            log.Error($"cannot read the frame for screenshot {path}: {e.Message}");
            return false;
        }
        // The window is opaque whatever alpha blending left in the buffer.
        for (var i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var frame = new Texture2D(device, size.BackBufferWidth, size.BackBufferHeight);
        frame.SetData(pixels);
        return Save(frame, path, log, privateFile);
    }

    /// <summary>A new file name in the data folder for the screenshot key.</summary>
    public static string InDataFolder(string folder) =>
        Path.Combine(folder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
