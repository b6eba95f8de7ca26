using MergeLegion.Engine.IO;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Proves the redraw of what changed: every frame, the back buffer as the parts left it is
/// read, the same frame is drawn whole over it and read again, and any pixel whose colour
/// differs is counted. The first frame that differs is saved both ways beside the log, to look at.
/// </summary>
public sealed class RedrawCheck
{
    private readonly ILog _log;
    private readonly string _folder;
    private XnaColor[] _drawn = Array.Empty<XnaColor>();
    private XnaColor[] _whole = Array.Empty<XnaColor>();
    private bool _saved;

    public RedrawCheck(ILog log, string folder)
    {
        _log = log;
        _folder = folder;
    }

    public int Frames { get; private set; }
    public int FramesDiffering { get; private set; }
    public long PixelsDiffering { get; private set; }
    public int FirstDifferingFrame { get; private set; }

    public void TakeDrawn(GraphicsDevice device) => Read(device, ref _drawn);

    public void CompareWithWhole(GraphicsDevice device)
    {
        Read(device, ref _whole);
        Frames++;
        var differing = 0;
        for (var i = 0; i < _whole.Length; i++)
        {
            XnaColor a = _drawn[i], b = _whole[i];
            if (a.R != b.R || a.G != b.G || a.B != b.B) differing++;
        }
        if (differing == 0) return;
        FramesDiffering++;
        PixelsDiffering += differing;
        if (FirstDifferingFrame == 0) FirstDifferingFrame = Frames;
        _log.Warn($"redraw check: frame {Frames} drawn by parts differs from the whole frame in {differing} pixels");
        if (_saved) return;
        _saved = true;
        var size = device.PresentationParameters;
        Save(device, _drawn, size.BackBufferWidth, size.BackBufferHeight, "redraw-parts.png");
        Save(device, _whole, size.BackBufferWidth, size.BackBufferHeight, "redraw-whole.png");
    }

    /// <summary>One line for the log: frames compared, frames and pixels that differed.</summary>
    public string Summary() =>
        $"redraw check: {Frames} frames compared, {FramesDiffering} differ ({PixelsDiffering} pixels){(FramesDiffering > 0 ? $", the first at frame {FirstDifferingFrame}" : "")}";

    private static void Read(GraphicsDevice device, ref XnaColor[] pixels)
    {
        var size = device.PresentationParameters;
        var count = size.BackBufferWidth * size.BackBufferHeight;
        if (pixels.Length != count) pixels = new XnaColor[count];
        device.GetBackBufferData(pixels);
    }

    private void Save(GraphicsDevice device, XnaColor[] pixels, int width, int height, string name)
    {
        var copy = (XnaColor[])pixels.Clone();
        for (var i = 0; i < copy.Length; i++) copy[i].A = 255;
        using var frame = new Texture2D(device, width, height);
        frame.SetData(copy);
        ScreenshotWriter.Save(frame, Path.Combine(_folder, name), _log);
    }
}
