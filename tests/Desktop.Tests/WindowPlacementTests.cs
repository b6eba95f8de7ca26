using MergeLegion.Desktop.Startup;
using MergeLegion.Desktop.Typesetting;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Desktop.Tests;

public class WindowPlacementTests
{
    private static readonly ScreenRect Left = new(0, 0, 1920, 1080), Right = new(1920, 0, 1280, 1024);

    // window, displays (1: left only, 2: left and right), expected
    [Theory]
    [InlineData(100, 50, 600, 900, 2, 100, 50, 600, 900)]          // fits: kept as it was
    [InlineData(2100, 40, 600, 900, 2, 2100, 40, 600, 900)]        // on the second display
    [InlineData(2100, 40, 600, 900, 1, 1320, 40, 600, 900)]        // second display unplugged: onto the first, wholly inside
    [InlineData(1500, 500, 600, 900, 2, 1320, 180, 600, 900)]      // mostly on the first, hanging off: moved in
    [InlineData(1700, 500, 600, 900, 2, 1920, 124, 600, 900)]      // mostly on the second: moved onto it
    [InlineData(-5000, -5000, 600, 900, 2, 0, 0, 600, 900)]        // far off every display
    [InlineData(0, 0, 4000, 3000, 1, 0, 0, 1920, 1080)]            // larger than the display: shrunk to it
    [InlineData(1950, 10, 1400, 1100, 2, 1920, 0, 1280, 1024)]     // too large for the display it is on
    public void A_kept_window_opens_on_a_display_that_exists_never_off_it_nor_larger(int x, int y, int w, int h, int displays, int ex, int ey, int ew, int eh)
    {
        var all = displays == 1 ? new[] { Left } : new[] { Left, Right };
        Assert.Equal(new ScreenRect(ex, ey, ew, eh), WindowPlacement.Clamp(new ScreenRect(x, y, w, h), all));
    }

    // window, expected, with a frame of a 20 px title bar, 1 px sides and a 5 px bottom
    [Theory]
    [InlineData(0, 0, 1000000000, 1000000000, 1, 20, 1918, 1055)]  // kept as large as anything: the frame fits too
    [InlineData(100, 50, 600, 900, 100, 50, 600, 900)]              // fits with its frame: kept as it was
    [InlineData(100, 0, 600, 900, 100, 20, 600, 900)]               // the title bar above the screen: moved down
    [InlineData(1500, 600, 600, 900, 1319, 175, 600, 900)]          // the bottom edge below the screen: moved up
    public void A_kept_window_fits_on_its_display_with_the_window_managers_frame(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var frame = new Borders(Top: 20, Left: 1, Bottom: 5, Right: 1);
        Assert.Equal(new ScreenRect(ex, ey, ew, eh), WindowPlacement.Clamp(new ScreenRect(x, y, w, h), new[] { Left }, frame));
    }

    [Fact]
    public void A_frame_that_would_leave_no_window_is_not_counted()
    {
        var tiny = new ScreenRect(0, 0, 100, 100);
        Assert.Equal(new ScreenRect(0, 0, 100, 100), WindowPlacement.Clamp(new ScreenRect(0, 0, 500, 500), new[] { tiny }, new Borders(40, 0, 40, 0)));
    }

    [Fact]
    public void The_placement_round_trips_through_prefs_and_a_partial_one_is_none()
    {
        var prefs = new Prefs(new MemoryStorage(), new MemoryLog());
        Assert.Null(WindowPlacement.Read(prefs));
        var kept = new WindowPlacement(new ScreenRect(-20, 30, 600, 900), FullScreen: true);
        kept.Write(prefs);
        Assert.Equal(kept, WindowPlacement.Read(prefs));
        prefs.SetInt(WindowPlacement.WidthKey, 10);
        Assert.Null(WindowPlacement.Read(prefs));
        prefs.DeleteKey(WindowPlacement.WidthKey);
        Assert.Null(WindowPlacement.Read(prefs));
    }

    // plain window last seen (0: none), full screen, maximised; expected kept rectangle (0: nothing kept)
    [Theory]
    [InlineData(1, false, false, 2)]   // a plain window: as it is now
    [InlineData(1, false, true, 1)]    // maximised: the plain size to go back to, opened maximised
    [InlineData(0, false, true, 2)]    // maximised before it was ever seen plain: the screen-sized one
    [InlineData(1, true, false, 1)]    // full screen: the plain size
    [InlineData(0, true, false, 0)]
    public void Quitting_keeps_the_plain_window_and_whether_it_was_maximised_or_full_screen(int plain, bool fullScreen, bool maximized, int expected)
    {
        var seen = new ScreenRect(300, 40, 540, 960);
        var now = new ScreenRect(0, 38, 1920, 1042);
        var kept = WindowPlacement.Kept(plain == 1 ? seen : null, maximized || fullScreen ? now : seen with { X = 320 }, fullScreen, maximized);
        var rect = expected switch { 1 => seen, 2 => maximized ? now : seen with { X = 320 }, _ => (ScreenRect?)null };
        Assert.Equal(rect == null ? null : new WindowPlacement(rect.Value, fullScreen, maximized), kept);

        var prefs = new Prefs(new MemoryStorage(), new MemoryLog());
        kept?.Write(prefs);
        Assert.Equal(kept, WindowPlacement.Read(prefs));
    }

    [Theory]
    [InlineData("/home/玩家/存档", "/home/玩家/存档")]
    [InlineData("/home/أحمد/data", "/home/????/data")]
    [InlineData("/home/😀x", "/home/?x")]
    [InlineData("a\nb", "a\nb")]
    public void A_path_shows_the_characters_the_font_has_and_a_stand_in_for_each_other(string text, string shown)
    {
        static bool Latin_and_Han(int c) => c < 0x250 || (c >= 0x4E00 && c <= 0x9FFF);
        Assert.Equal(shown, ShowableText.Of(text, Latin_and_Han));
    }

    [Fact]
    public void The_save_warning_shows_while_a_write_is_failing_and_goes_when_it_lands()
    {
        var storage = new MemoryStorage { FailWrites = true };
        var lines = new List<string>();
        // A check of the folder is written once: its failure alone does not hold the warning up.
        storage.WriteAllText(".write-check", "ok");
        SaveWarning.AddLines(storage, p => p, lines);
        Assert.Empty(lines);
        storage.WriteAllText("data.dat", "{}");
        SaveWarning.AddLines(storage, p => p, lines);
        Assert.Equal(SaveWarning.NotKept, lines[0]);
        Assert.Contains(storage.Directory, lines[1]);
        storage.FailWrites = false;
        storage.WriteAllText("data.dat", "{}");
        lines.Clear();
        SaveWarning.AddLines(storage, p => p, lines);
        Assert.Empty(lines);
    }

    [Fact]
    public void Once_another_game_took_the_folder_the_window_says_this_one_no_longer_saves()
    {
        var folder = Directory.CreateTempSubdirectory("ml-taken-").FullName;
        try
        {
            var storage = new FileStorage(folder, new MemoryLog()) { WriteGuard = () => false };
            var lines = new List<string>();
            SaveWarning.AddLines(storage, p => p, lines);
            Assert.Empty(lines);
            storage.WriteAllText("data.dat", "{}");
            SaveWarning.AddLines(storage, p => p, lines);
            Assert.Equal(AppLanguages.Text_Lock_Lost, lines[0]);
            Assert.Contains(folder, lines[1]);
        }
        finally { Directory.Delete(folder, true); }
    }
}
