using MergeLegion.Game.Data;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Without a display the window cannot open, and SDL may quietly fall back to drawing nowhere:
/// the game would run on with nothing to see. Say so up front instead, and point at --headless.
/// </summary>
public static class DisplayCheck
{
    public static string NoDisplay => AppLanguages.Text_No_Display;

    /// <summary>The message for the player when no display can be reached, else null.</summary>
    /// <param name="environment">reads an environment variable (null when unset)</param>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        // Whoever names a video driver knows what they are doing (an offscreen run, a console).
        if (Set("SDL_VIDEODRIVER") || Set("DISPLAY") || Set("WAYLAND_DISPLAY")) return null;
        return NoDisplay;

        bool Set(string name) => !string.IsNullOrWhiteSpace(environment(name));
    }
}
