/*
 * Checks that DisplayCheck.Problem returns a message naming --headless when none of the three
 * display variables holds a usable value, and null when one does.
 */
using MergeLegion.Desktop.Startup;

namespace MergeLegion.Desktop.Tests;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, null, true)]
    [InlineData("", " ", null, true)]
    [InlineData(":0", null, null, false)]
    [InlineData(null, "wayland-0", null, false)]
    [InlineData(null, null, "offscreen", false)]
    public void Without_any_display_the_player_is_told_to_use_headless(string? display, string? wayland, string? driver, bool refused)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The lookup is handed in as a function, so the machine's own variables play no part; ""
        // and " " must count as unset.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["SDL_VIDEODRIVER"] = driver };
        var problem = DisplayCheck.Problem(name => environment.GetValueOrDefault(name));
        Assert.Equal(refused, problem != null);
        if (refused) Assert.Contains("--headless", problem);
    }
}
