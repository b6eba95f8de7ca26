using MergeLegion.Engine.IO;

namespace MergeLegion.Engine.Tests.IO;

/// <summary>The folder's lock is asked before every write: its name may have been removed or taken by another game meanwhile.</summary>
public sealed class FolderLockHoldTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ml-hold-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    private string LockFile => Path.Combine(_dir, DataFolderLock.FileName);

    public static TheoryData<string, bool> Cases => new()
    {
        // Nobody took the name: the game takes it again and keeps saving.
        { "lock file removed", true },
        { "folder removed", true },
        // Another game made a lock at the name and may have saved since, running or not.
        { "lock file removed, another game started", false },
        { "lock file removed, another game started and ended", false },
        { "folder removed, another game started there", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_game_keeps_its_folder_while_nobody_else_took_it_and_gives_it_up_for_good_when_someone_did(string what, bool kept)
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(_dir, out var game, out _));
        using var held = game!;
        if (what.StartsWith("folder", StringComparison.Ordinal)) Directory.Delete(_dir, recursive: true);
        else File.Delete(LockFile);
        DataFolderLock? other = null;
        if (what.Contains("another game", StringComparison.Ordinal))
            Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(_dir, out other, out _));
        if (what.EndsWith("ended", StringComparison.Ordinal)) other!.Dispose();

        Assert.Equal(kept, held.Hold(_log));
        Assert.Equal(!kept, held.Lost);
        if (kept)
        {
            // Held again for real: a second game is refused.
            Assert.Equal(DataFolderLock.Outcome.HeldByAnother, DataFolderLock.TryTake(_dir, out _, out _));
            Assert.True(held.Hold(_log));
        }
        other?.Dispose();
        Assert.Equal(kept, held.Hold(_log));
    }

    [Fact]
    public void Once_the_guard_says_no_the_storage_writes_nothing_more_this_run()
    {
        var guard = true;
        var storage = new FileStorage(_dir, _log) { WriteGuard = () => guard };
        Assert.True(storage.WriteAllText("data.dat", "mine"));
        guard = false;
        Assert.False(storage.WriteAllText("data.dat", "stale"));
        Assert.True(storage.WritesStopped);
        guard = true;
        Assert.False(storage.WriteAllText("data.dat", "stale"));
        Assert.False(storage.WriteTogether(new KeyValuePair<string, string>[] { new("data.dat", "stale"), new("stats.json", "stale") }));
        Assert.False(storage.Move("data.dat", "data.dat.old") || storage.Delete("data.dat"));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(_dir, "data.dat")));
    }
}
