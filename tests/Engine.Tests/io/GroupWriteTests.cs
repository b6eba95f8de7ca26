/*
 * Checks that FileStorage.WriteTogether can be interrupted between its renames and still end with
 * every file new. The first test breaks a write midway and opens the folder again, which must
 * follow the journal left behind. The second plants journals that must not be followed and checks
 * that no file of the game changes.
 */
using MergeLegion.Engine.IO;

namespace MergeLegion.Engine.Tests.IO;

/// <summary>Several files replaced as one, and the journal the next opening follows.</summary>
public sealed class GroupWriteTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ml-group-").FullName;
    private readonly MemoryLog _log = new();

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    private string Read(string name) => File.ReadAllText(Path.Combine(_dir, name));

    private static readonly KeyValuePair<string, string>[] Group = { new("a.dat", "new a"), new("b.dat", "new b") };

    [Fact]
    public void A_rename_that_fails_once_the_group_is_whole_is_finished_by_the_next_opening()
    {
        File.WriteAllText(Path.Combine(_dir, "a.dat"), "old a");
        File.WriteAllText(Path.Combine(_dir, "b.dat"), "old b");
        // The fault strikes between the two renames: a.dat is already new, b.dat is still to come,
        // and the journal stays behind to say so.
        var storage = new FileStorage(_dir, _log)
        {
            FaultPoint = p => { if (p.StartsWith("rename b.dat.", StringComparison.Ordinal)) throw new UnauthorizedAccessException("refused"); },
        };
        Assert.False(storage.WriteTogether(Group));
        Assert.Equal("new a", Read("a.dat"));
        Assert.True(File.Exists(Path.Combine(_dir, GroupWrite.JournalName)));

        // This storage has no fault point. Recovery happens in the constructor, since Recovered is
        // read before any other call.
        var reopened = new FileStorage(_dir, _log);
        Assert.Equal(InterruptedWrite.Completed, reopened.Recovered);
        Assert.Equal(("new a", "new b"), (Read("a.dat"), Read("b.dat")));
        Assert.False(File.Exists(Path.Combine(_dir, GroupWrite.JournalName)));
    }

    /// <summary>
    /// The rows in turn: a staged name that leads out of the folder, a copy of b.dat offered for
    /// a.dat, a copy with no name to go to, and text that does not parse.
    /// </summary>
    [Theory]
    [InlineData("{\"whole\":true,\"staged\":[\"../outside.tmp\"],\"names\":[\"a.dat\"]}")]
    [InlineData("{\"whole\":true,\"staged\":[\"b.dat.1234abcd.tmp\"],\"names\":[\"a.dat\"]}")]
    [InlineData("{\"whole\":true,\"staged\":[\"a.dat.1234abcd.tmp\"],\"names\":[]}")]
    [InlineData("not a journal")]
    public void A_journal_that_names_anything_but_staged_copies_beside_their_files_is_kept_aside_and_not_followed(string journal)
    {
        File.WriteAllText(Path.Combine(_dir, "a.dat"), "old a");
        // These copies really exist, so a journal followed by mistake would visibly change a.dat.
        File.WriteAllText(Path.Combine(_dir, "b.dat.1234abcd.tmp"), "someone's b");
        File.WriteAllText(Path.Combine(_dir, "a.dat.1234abcd.tmp"), "someone's a");
        File.WriteAllText(Path.Combine(_dir, GroupWrite.JournalName), journal);

        Assert.Equal(InterruptedWrite.None, new FileStorage(_dir, _log).Recovered);

        Assert.Equal("old a", Read("a.dat"));
        Assert.False(File.Exists(Path.Combine(_dir, GroupWrite.JournalName)));
        Assert.Single(Directory.GetFiles(_dir, GroupWrite.JournalName + ".broken-*"));
    }
}
