using System.Numerics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Fits the 1080×1920 reference screen into the window: one uniform scale, centred, bars
/// around it. Reference points here are top-left origin (drawing); the game's pointer wants
/// bottom-left, which <see cref="WindowToPointer"/> gives.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = Math.Min(w / ReferenceWidth, h / ReferenceHeight);
        return new Letterbox(scale, (w - ReferenceWidth * scale) / 2f, (h - ReferenceHeight * scale) / 2f, w, h);
    }

    /// <summary>The screen area in window pixels, rounded outwards to whole pixels.</summary>
    public (int X, int Y, int Width, int Height) ScreenArea()
    {
        var x0 = (int)MathF.Floor(OffsetX);
        var y0 = (int)MathF.Floor(OffsetY);
        var x1 = (int)MathF.Ceiling(OffsetX + ReferenceWidth * Scale);
        var y1 = (int)MathF.Ceiling(OffsetY + ReferenceHeight * Scale);
        return (x0, y0, Math.Min(x1, WindowWidth) - x0, Math.Min(y1, WindowHeight) - y0);
    }

    /// <summary>A reference point (top-left origin) in window pixels.</summary>
    public Vector2 ToWindow(Vector2 reference) => new(OffsetX + reference.X * Scale, OffsetY + reference.Y * Scale);

    /// <summary>A window pixel as the game's pointer sees it: reference pixels, origin bottom-left.</summary>
    public Vector2 WindowToPointer(Vector2 window) =>
        new((window.X - OffsetX) / Scale, ReferenceHeight - (window.Y - OffsetY) / Scale);

    /// <summary>Whether a window pixel is on the game's screen rather than on a bar.</summary>
    public bool IsOnScreen(Vector2 window)
    {
        var p = WindowToPointer(window);
        return p.X >= 0 && p.X <= ReferenceWidth && p.Y >= 0 && p.Y <= ReferenceHeight;
    }
}
