/*
 * Checks how Prefs reads a damaged prefs.json and what it leaves in storage. Each test puts text
 * into a MemoryStorage, opens Prefs on it, and looks at the values, the Notices and the files.
 * Where a value is dropped, the original text must survive under a name starting with
 * "prefs.json.broken-", and a notice must give that name. Opening a second Prefs on the same
 * storage stands for the next start and shows whether the repaired file reads without complaint.
 */
using MergeLegion.Engine.IO;

namespace MergeLegion.Engine.Tests.IO;

/// <summary>prefs.json read value by value: one value that does not fit costs that key only, is told, and the file is kept.</summary>
public class PrefsTests
{
    /// <summary>
    /// IsMusicOn is stored as 0 and read with a default of 1, so a zero that was kept can be told
    /// from a key that was lost.
    /// </summary>
    private const string Good = "\"HolyWaterCount\":7,\"IsMusicOn\":0";

    /// <summary>
    /// 2147483648 is one more than an int can hold, and NaN and Infinity are not JSON at all, yet
    /// the good keys beside them must survive. In the last row a whole section has the wrong shape,
    /// so the section's name is the one reported.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{" + Good + ",\"Bad\":\"abc\"}}", "Bad")]
    [InlineData("{\"ints\":{" + Good + ",\"Bad\":2147483648}}", "Bad")]
    [InlineData("{\"ints\":{" + Good + ",\"Bad\":1.5}}", "Bad")]
    [InlineData("{\"ints\":{" + Good + ",\"Bad\":NaN}}", "Bad")]
    [InlineData("{\"ints\":{" + Good + ",\"Bad\":-Infinity},\"floats\":{\"p\":1e-3}}", "Bad")]
    [InlineData("{\"ints\":{" + Good + "},\"strings\":{\"LastTime\":1719822000}}", "LastTime")]
    [InlineData("{\"ints\":{" + Good + "},\"strings\":{\"LastTime\":null}}", "LastTime")]
    [InlineData("{\"ints\":{" + Good + "},\"floats\":[1,2]}", "floats")]
    public void One_value_that_does_not_fit_resets_that_key_only(string text, string reset)
    {
        var storage = new MemoryStorage();
        storage.Files[Prefs.FileName] = text;
        var prefs = new Prefs(storage, new MemoryLog());

        Assert.Equal(7, prefs.GetInt("HolyWaterCount"));
        Assert.Equal(0, prefs.GetInt("IsMusicOn", 1));
        Assert.False(prefs.HasKey(reset));
        Assert.Contains(prefs.Notices, n => n.Contains(reset));
        var copy = Assert.Single(storage.Files, f => f.Key.StartsWith("prefs.json.broken-"));
        Assert.Equal(text, copy.Value);
        Assert.Contains(prefs.Notices, n => n.Contains(copy.Key));

        // The next write keeps what was read and drops the bad value; the next start reads it whole.
        prefs.SetInt("HolyWaterCount", 8);
        var again = new Prefs(storage, new MemoryLog());
        Assert.Equal(8, again.GetInt("HolyWaterCount"));
        Assert.Equal(0, again.GetInt("IsMusicOn", 1));
        Assert.Empty(again.Notices);
    }

    /// <summary>
    /// The width is 0 where no int is stored, because GetInt falls back to its default and does not
    /// convert the float or string 600. In the third row the key exists twice, and only the string
    /// goes.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{" + Good + "},\"floats\":{\"WindowWidth\":600}}", "WindowWidth", 0)]
    [InlineData("{\"ints\":{" + Good + "},\"strings\":{\"WindowWidth\":\"600\",\"WindowX\":\"-1\"}}", "WindowWidth、WindowX", 0)]
    [InlineData("{\"ints\":{" + Good + ",\"WindowWidth\":600},\"strings\":{\"WindowWidth\":\"x\"}}", "WindowWidth", 600)]   // the int stays
    public void A_key_kept_as_a_whole_number_found_as_a_float_or_a_string_is_told_and_dropped(string text, string named, int width)
    {
        var storage = new MemoryStorage();
        storage.Files[Prefs.FileName] = text;
        var prefs = new Prefs(storage, new MemoryLog());
        // Loading alone finds nothing wrong: 600 is a proper float and "600" a proper string. Only
        // the list given to DropWrongKind says which keys must be ints.
        Assert.Empty(prefs.Notices);

        var notices = prefs.DropWrongKind(new[] { "WindowWidth", "WindowX", "WindowY" });
        // The rows join names with a fixed mark, swapped here for the separator of the texts in
        // use, so the check does not depend on them.
        Assert.Contains(named.Replace("、", EngineTexts.Current.ListSeparator), notices[0]);
        Assert.False(prefs.TryGetFloat("WindowWidth", out _));
        Assert.False(prefs.TryGetString("WindowWidth", out _));
        Assert.Equal(width, prefs.GetInt("WindowWidth"));
        var copy = Assert.Single(storage.Files, f => f.Key.StartsWith("prefs.json.broken-"));
        Assert.Equal(text, copy.Value);
        Assert.Contains(notices, n => n.Contains(copy.Key));

        // The next write leaves them out, and the next start finds nothing to tell.
        prefs.SetInt("HolyWaterCount", 8);
        var again = new Prefs(storage, new MemoryLog());
        Assert.Empty(again.DropWrongKind(new[] { "WindowWidth", "WindowX", "WindowY" }));
        Assert.Equal(8, again.GetInt("HolyWaterCount"));
    }

    [Fact]
    public void Keys_where_they_belong_are_left_alone()
    {
        var storage = new MemoryStorage();
        storage.Files[Prefs.FileName] = "{\"ints\":{\"WindowWidth\":600},\"floats\":{\"pace\":1.5},\"strings\":{\"LastTime\":\"x\"}}";
        var prefs = new Prefs(storage, new MemoryLog());
        // "pace" and "LastTime" are not on the list, so their kinds are not questioned. With
        // nothing dropped there is no copy either, which the single file shows.
        Assert.Empty(prefs.DropWrongKind(new[] { "WindowWidth", "WindowHeight" }));
        Assert.Single(storage.Files);
        Assert.Equal(600, prefs.GetInt("WindowWidth"));
    }

    [Fact]
    public void Values_the_file_holds_whole_are_read_without_a_notice_and_a_float_keeps_our_own_NaN()
    {
        var storage = new MemoryStorage();
        var prefs = new Prefs(storage, new MemoryLog());
        // NaN is refused among the ints above, but a float NaN saved by SetFloat must come back
        // through the file.
        prefs.SetFloat("pace", float.NaN);
        prefs.SetString("LastTime", "2026-12-25 10:00:00");
        var again = new Prefs(storage, new MemoryLog());
        Assert.True(float.IsNaN(again.GetFloat("pace")));
        Assert.Equal("2026-12-25 10:00:00", again.GetString("LastTime"));
        Assert.Empty(again.Notices);
        Assert.Single(storage.Files);
    }

    /// <summary>
    /// Text that fails to parse and text that parses to an array end alike: there is no key to
    /// save, so the file itself is moved away.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void A_file_that_is_no_object_is_moved_aside_and_told(string text)
    {
        var storage = new MemoryStorage();
        storage.Files[Prefs.FileName] = text;
        var prefs = new Prefs(storage, new MemoryLog());
        Assert.False(prefs.HasKey("HolyWaterCount"));
        Assert.False(storage.Files.ContainsKey(Prefs.FileName));
        Assert.Equal(text, Assert.Single(storage.Files, f => f.Key.StartsWith("prefs.json.broken-")).Value);
        Assert.Equal(2, prefs.Notices.Count);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over()
    {
        var storage = new MemoryStorage();
        storage.Files[Prefs.FileName] = "{\"ints\":{\"HolyWaterCount\":7}}";
        // The file exists but its read fails, which must not be taken for an absent or empty one:
        // saving from that state would replace the stored 7.
        storage.UnreadableFiles.Add(Prefs.FileName);
        var prefs = new Prefs(storage, new MemoryLog());
        prefs.SetInt("HolyWaterCount", 1);
        Assert.Equal("{\"ints\":{\"HolyWaterCount\":7}}", storage.Files[Prefs.FileName]);
        // The player is told once, even though SetInt was also called.
        Assert.Single(prefs.Notices);
    }

    [Fact]
    public void The_runtime_shows_what_was_reset_and_a_peek_changes_nothing()
    {
        var storage = new MemoryStorage();
        storage.Files[Prefs.FileName] = "{\"ints\":{\"HolyWaterCount\":\"abc\"}}";
        // Peek meets the same bad value and answers with the default, but makes no copy; the
        // runtime opened below on the same storage is what reports it.
        Assert.Equal(0, Prefs.Peek(storage).GetInt("HolyWaterCount"));
        Assert.Single(storage.Files);
        using var runtime = new GameRuntime(new RuntimeOptions { Storage = storage });
        Assert.Contains(runtime.Problems, p => p.Contains("HolyWaterCount"));
    }
}
