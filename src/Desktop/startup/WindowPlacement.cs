using MergeLegion.Engine.IO;

namespace MergeLegion.Desktop.Startup;

/// <summary>A rectangle in desktop pixels: a window's client area or a display.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public long Overlap(ScreenRect other)
    {
        long w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        long h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}

/// <summary>
/// The window as the player left it (client size, position, full screen, maximised), kept in
/// prefs.json and brought back at the next start onto a display that still exists. Full screen
/// or maximised, the rectangle is the plain window's, what leaving either returns to.
/// </summary>
public sealed record WindowPlacement(ScreenRect Window, bool FullScreen, bool Maximized = false)
{
    public const string XKey = "WindowX", YKey = "WindowY", WidthKey = "WindowWidth", HeightKey = "WindowHeight", FullScreenKey = "WindowFullScreen",
        MaximizedKey = "WindowMaximized";

    /// <summary>Every key of the placement: all of them whole numbers.</summary>
    public static readonly string[] Keys = { XKey, YKey, WidthKey, HeightKey, FullScreenKey, MaximizedKey };

    /// <summary>The smallest window kept, as --size allows.</summary>
    public const int MinSide = 64;

    /// <summary>The stored placement, or null when none (or a part of it) is stored.</summary>
    public static WindowPlacement? Read(Prefs prefs)
    {
        if (!prefs.HasKey(XKey) || !prefs.HasKey(YKey) || !prefs.HasKey(WidthKey) || !prefs.HasKey(HeightKey)) return null;
        var rect = new ScreenRect(prefs.GetInt(XKey), prefs.GetInt(YKey), prefs.GetInt(WidthKey), prefs.GetInt(HeightKey));
        if (rect.Width < MinSide || rect.Height < MinSide) return null;
        return new WindowPlacement(rect, prefs.GetInt(FullScreenKey) == 1, prefs.GetInt(MaximizedKey) == 1);
    }

    /// <summary>
    /// What quitting keeps: the plain window as it is now, or, full screen or maximised, the plain
    /// window last seen (a maximised one kept as such would open screen-sized but not maximised,
    /// its bottom under the screen's edge, with no size of the player's to go back to).
    /// </summary>
    public static WindowPlacement? Kept(ScreenRect? plain, ScreenRect current, bool fullScreen, bool maximized)
    {
        var window = fullScreen ? plain : maximized ? plain ?? current : current;
        if (window is not { Width: >= MinSide, Height: >= MinSide }) window = plain;
        return window is { } kept ? new WindowPlacement(kept, fullScreen, maximized) : null;
    }

    public void Write(Prefs prefs)
    {
        prefs.SetInt(XKey, Window.X);
        prefs.SetInt(YKey, Window.Y);
        prefs.SetInt(WidthKey, Window.Width);
        prefs.SetInt(HeightKey, Window.Height);
        prefs.SetInt(FullScreenKey, FullScreen ? 1 : 0);
        prefs.SetInt(MaximizedKey, Maximized ? 1 : 0);
    }

    /// <summary>
    /// The window moved onto the display it overlaps most (the first display when it overlaps
    /// none: that display was unplugged), no larger than that display and wholly inside it, its
    /// frame (<paramref name="borders"/>, once the window manager has drawn one) too.
    /// </summary>
    public static ScreenRect Clamp(ScreenRect window, IReadOnlyList<ScreenRect> displays, Borders borders = default)
    {
        if (displays.Count == 0) return window;
        var display = displays[0];
        long best = 0;
        foreach (var d in displays)
        {
            var overlap = d.Overlap(window);
            if (overlap > best) { best = overlap; display = d; }
        }
        // What is left of the display for the inside once the frame has its share; a frame that
        // would leave less than the smallest window is not counted.
        var inside = new ScreenRect(display.X + borders.Left, display.Y + borders.Top,
            display.Width - borders.Left - borders.Right, display.Height - borders.Top - borders.Bottom);
        if (inside.Width >= MinSide && inside.Height >= MinSide) display = inside;
        var width = Math.Clamp(window.Width, Math.Min(MinSide, display.Width), display.Width);
        var height = Math.Clamp(window.Height, Math.Min(MinSide, display.Height), display.Height);
        var x = Math.Clamp(window.X, display.X, display.Right - width);
        var y = Math.Clamp(window.Y, display.Y, display.Bottom - height);
        return new ScreenRect(x, y, width, height);
    }
}
