/*
 * Checks file storage and the folder lock on real files in a temporary folder, and preferences and
 * JSON in memory. xUnit builds a new instance for each test case, so _dir and _log are not shared
 * between cases, and Dispose removes the folder afterwards. Several tests write through
 * FileStorage and then look at the disk directly, because the rules concern what is left there.
 * Disk failures are expected as return values, while a bad name is expected to throw.
 */
using MergeLegion.Engine.IO;

namespace MergeLegion.Engine.Tests.IO;

public class StorageTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ml-storage-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();

    /// <summary>
    /// Cases that never create the folder end here with DirectoryNotFoundException, which is an
    /// IOException and so is swallowed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    [Fact]
    public void Writes_replace_the_whole_file_and_leave_no_temporary_behind()
    {
        var s = new FileStorage(_dir, _log);
        Assert.True(s.WriteAllText("data.dat", "{\"Coin\":1}"));
        Assert.True(s.WriteAllText("data.dat", "{}"));
        Assert.Equal("{}", s.ReadAllText("data.dat"));
        Assert.Equal(new[] { "data.dat" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_text_of_several_bytes_a_character_lands_exactly_after_a_longer_one()
    {
        var s = new FileStorage(_dir, _log);
        var text = "{\"name\":\"\u5723\u6C34\u519B\u56E2 \uD83D\uDE00\"}";
        // If the second write did not shorten the file, a tail of x would remain. The text is 18
        // UTF-16 units but 28 bytes in UTF-8 (12 ASCII, 12 for the hanzi, 4 for the emoji), so the
        // length check also catches a character count used as a byte count, or a byte order mark.
        Assert.True(s.WriteAllText("data.dat", new string('x', 5000)));
        Assert.True(s.WriteAllText("data.dat", text));
        Assert.Equal(text, s.ReadAllText("data.dat"));
        Assert.Equal(System.Text.Encoding.UTF8.GetByteCount(text), new FileInfo(Path.Combine(_dir, "data.dat")).Length);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_content_and_reports_failure()
    {
        var s = new FileStorage(_dir, _log);
        s.WriteAllText("data.dat", "old");
        // A folder in the target's place makes the final rename fail, after the temporary was written.
        Directory.CreateDirectory(Path.Combine(_dir, "data.dat.bak", "inside"));
        Assert.False(s.WriteAllText("data.dat.bak", "new"));
        Assert.Equal("old", s.ReadAllText("data.dat"));
        Assert.Contains(_log.Lines, l => l.StartsWith("error:"));
        Assert.DoesNotContain(Directory.GetFiles(_dir), f => f.EndsWith(".tmp"));
        // Told to the game until a later write of that file lands; other files landing do not clear it.
        Assert.Equal(new[] { "data.dat.bak" }, s.FailedWrites);
        Assert.True(s.WriteAllText("data.dat", "other"));
        Assert.Equal(new[] { "data.dat.bak" }, s.FailedWrites);
        // The blocking folder has a child, so deleting it needs the recursive form; once it is
        // gone the same write lands.
        Directory.Delete(Path.Combine(_dir, "data.dat.bak"), recursive: true);
        Assert.True(s.WriteAllText("data.dat.bak", "new"));
        Assert.Empty(s.FailedWrites);
    }

    [Fact]
    public void A_file_far_larger_than_any_save_is_not_read()
    {
        var s = new FileStorage(_dir, _log, maxFileBytes: 1000);
        // Written straight to disk, which relies on the constructor having created the folder. A
        // space is one byte, so 1001 is just over the limit and 1000 just on it, which is still
        // read.
        File.WriteAllText(Path.Combine(_dir, "data.dat"), new string(' ', 1001));
        Assert.Equal(StorageRead.TooLarge, s.TryRead("data.dat", out var text));
        Assert.Equal("", text);
        File.WriteAllText(Path.Combine(_dir, "data.dat"), new string(' ', 1000));
        Assert.Equal(StorageRead.Read, s.TryRead("data.dat", out _));
    }

    [Fact]
    public void Files_left_readable_by_others_are_made_private_at_start_but_a_link_target_is_not_touched()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(_dir);
        var save = Path.Combine(_dir, "data.dat");
        File.WriteAllText(save, "{}");
        // Read and write for owner, group and others, which the constructor has to cut to owner
        // only. Changing a mode by path follows symbolic links, so without a check for links the
        // outside file, reached through link.dat, would lose its read bits for others too.
        File.SetUnixFileMode(save, (UnixFileMode)0b110_110_110);
        var outside = _dir + "-outside";
        File.WriteAllText(outside, "not ours");
        File.SetUnixFileMode(outside, (UnixFileMode)0b110_100_100);
        File.CreateSymbolicLink(Path.Combine(_dir, "link.dat"), outside);
        try
        {
            _ = new FileStorage(_dir, _log);
            Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(save));
            Assert.Equal((UnixFileMode)0b110_100_100, File.GetUnixFileMode(outside));
        }
        finally { File.Delete(outside); }
    }

    [Theory]
    [InlineData("/x/data", "/home/p", "/pw", "/x/data/MergeLegion")]
    [InlineData("rel/data", "/home/p", "/pw", "/home/p/.local/share/MergeLegion")]
    [InlineData(null, null, "/pw", "/pw/.local/share/MergeLegion")]
    [InlineData(null, "", "/pw", "/pw/.local/share/MergeLegion")]
    [InlineData(null, "relative", "/pw", "/pw/.local/share/MergeLegion")]
    [InlineData(null, "relative", "also-relative", null)]
    [InlineData(null, null, null, null)]
    public void The_default_folder_is_always_absolute_or_none(string? xdg, string? home, string? account, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // Both lookups are passed in, so the real environment plays no part. XDG_DATA_HOME is
        // preferred, then HOME, then the account's home, and a relative value is passed over:
        // rel/data with /home/p gives /home/p/.local/share/MergeLegion.
        var folder = FileStorage.DefaultDirectory(n => env.GetValueOrDefault(n), () => account, out var error);
        Assert.Equal(expected, folder);
        Assert.Equal(expected == null, error.Length > 0);
    }

    [Fact]
    public void The_account_home_comes_from_the_user_database()
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = FileStorage.DefaultDirectory(n => null, Posix.AccountHome, out _);
        Assert.NotNull(folder);
        Assert.True(Path.IsPathRooted(folder));
    }

    [Fact]
    public void A_folder_lock_is_held_once_and_free_again_when_let_go()
    {
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(_dir, out var first, out _));
        // flock binds the open file, not the process: a second open here is refused like another process would be.
        Assert.Equal(DataFolderLock.Outcome.HeldByAnother, DataFolderLock.TryTake(_dir, out var second, out _));
        Assert.Null(second);
        first!.Dispose();
        // Taking it again proves both that Dispose let go and that the refused attempt left
        // nothing holding the lock.
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(_dir, out var third, out _));
        third!.Dispose();
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    [InlineData("..")]
    public void Names_that_leave_the_folder_are_refused(string name)
    {
        var s = new FileStorage(_dir, _log);
        Assert.Throws<ArgumentException>(() => s.WriteAllText(name, "x"));
    }

    [Fact]
    public void Unwritable_folder_is_reported_not_thrown()
    {
        // A plain file in the place of a parent folder blocks creation even for root, which
        // permission bits would not.
        var file = Path.Combine(_dir + "-file");
        File.WriteAllText(file, "not a folder");
        try
        {
            var s = new FileStorage(Path.Combine(file, "sub"), _log);
            Assert.False(s.WriteAllText("data.dat", "x"));
            Assert.Null(s.ReadAllText("data.dat"));
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Prefs_round_trip_and_survive_a_broken_file()
    {
        var storage = new MemoryStorage();
        var prefs = new Prefs(storage, _log);
        Assert.Equal(1, prefs.GetInt("IsSoundOn", 1));
        prefs.SetInt("IsSoundOn", 0);
        prefs.SetFloat("f", 0.25f);
        prefs.SetString("s", "圣水");
        // A second Prefs over the same storage can see only what the setters already wrote
        // through; there is no separate save call.
        var again = new Prefs(storage, _log);
        Assert.Equal(0, again.GetInt("IsSoundOn", 1));
        Assert.Equal(0.25f, again.GetFloat("f"));
        Assert.Equal("圣水", again.GetString("s"));

        // Sound was stored as 0, so reading 1 below shows that the caller's default is used once
        // the file cannot be parsed.
        storage.Files[Prefs.FileName] = "{not json";
        var broken = new Prefs(storage, _log);
        Assert.Equal(1, broken.GetInt("IsSoundOn", 1));
        Assert.Contains(storage.Files.Keys, k => k.StartsWith("prefs.json.broken-"));
    }

    private sealed class Record
    {
        /// <summary>
        /// The initial values differ from the type defaults, so a kept default can be told from a
        /// field reset to 0 or null. The writer test depends on the order of these fields.
        /// </summary>
        public int a = 5;
        public string b = "x";
        public List<int> c = new() { 1 };
    }

    [Theory]
    [InlineData("{\"a\":7}", 7, "x")]
    [InlineData("{\"b\":\"y\",\"zzz\":1}", 5, "y")]
    [InlineData("{}", 5, "x")]
    public void Json_keeps_defaults_for_missing_keys_and_ignores_unknown_ones(string text, int a, string b)
    {
        Assert.True(Json.TryParse<Record>(text, out var r, out _));
        Assert.Equal(a, r.a);
        Assert.Equal(b, r.b);
    }

    /// <summary>
    /// The text null is valid JSON yet yields no object, and 99999999999 exceeds the int maximum of
    /// 2147483647; both have to be reported, not turned into a null record or a wrapped number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"a\":\"text\"}")]
    [InlineData("{\"a\":99999999999}")]
    [InlineData("{\"a\":1")]
    public void Json_reports_documents_it_cannot_read(string text)
    {
        Assert.False(Json.TryParse<Record>(text, out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Json_writes_fields_in_declaration_order_compactly() =>
        Assert.Equal("{\"a\":5,\"b\":\"x\",\"c\":[1]}", Json.Serialize(new Record()));
}
