using MergeLegion.Engine.IO;

namespace MergeLegion.Engine.Tests.IO;

public class StorageTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ml-storage-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();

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
        var again = new Prefs(storage, _log);
        Assert.Equal(0, again.GetInt("IsSoundOn", 1));
        Assert.Equal(0.25f, again.GetFloat("f"));
        Assert.Equal("圣水", again.GetString("s"));

        storage.Files[Prefs.FileName] = "{not json";
        var broken = new Prefs(storage, _log);
        Assert.Equal(1, broken.GetInt("IsSoundOn", 1));
        Assert.Contains(storage.Files.Keys, k => k.StartsWith("prefs.json.broken-"));
    }

    private sealed class Record
    {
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
