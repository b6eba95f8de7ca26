using MergeLegion.Engine.IO;
using Microsoft.Xna.Framework.Graphics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>Saves a drawn frame as PNG (readable by the user only): written beside the target and renamed over it, so a half-written file never remains.</summary>
public static class ScreenshotWriter
{
    public static bool Save(Texture2D frame, string path, ILog log)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // A fresh private file renamed over the name: a link planted at it is replaced, never written through.
            PrivateFiles.Replace(full, stream => frame.SaveAsPng(stream, frame.Width, frame.Height));
            log.Info($"screenshot {full} ({frame.Width}×{frame.Height})");
            return true;
        }
        catch (Exception e)
        {
            log.Error($"cannot save screenshot {full}: {e.Message}");
            return false;
        }
    }

    /// <summary>Saves what has been drawn into the back buffer this frame (call before it is presented).</summary>
    public static bool SaveBackBuffer(GraphicsDevice device, string path, ILog log)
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
        return Save(frame, path, log);
    }

    /// <summary>A new file name in the data folder for the screenshot key.</summary>
    public static string InDataFolder(string folder) =>
        Path.Combine(folder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
