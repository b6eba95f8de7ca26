/*
 * Checks that FileStorage, PrivateFiles and DataFolderLock neither follow nor wait on a link, FIFO
 * or folder planted at a name they use. HostileFolder supplies the data folder and a file outside
 * it, and PlantedNames puts the obstacle in place before the call under test. Calls that could
 * block on a FIFO run in a task with a five second limit, so a hang becomes a failed test.
 * Afterwards the outside file must be unchanged and the dangling link's target must not exist.
 */
using MergeLegion.Engine.IO;
using static MergeLegion.Engine.Tests.IO.PlantedNames;

namespace MergeLegion.Engine.Tests.IO;

/// <summary>Opening, reading and replacing the data folder's files whatever has been put at their names.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PrivateFilesTests : IDisposable
{
    /// <summary>
    /// Compared after each attempt: a write that went through the link would change this text.
    /// </summary>
    private const string Victim = "a file outside the data folder";
    private readonly HostileFolder _folder = new(Victim);
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string Data => _folder.Data;
    private string Outside => _folder.Outside;
    private string InData(string name) => _folder.InData(name);

    public static TheoryData<Kind> Kinds => new(All);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_name_that_is_no_plain_file_is_neither_read_nor_written_through(Kind kind)
    {
        Plant(kind, InData("data.dat"), Outside);
        var storage = new FileStorage(Data, _log);

        // A FIFO's open would wait for a writer: the read must come back at once.
        var read = Task.Run(() => storage.TryRead("data.dat", out var text) == StorageRead.Failed && text == "");
        Assert.True(read.Wait(TimeSpan.FromSeconds(5)), "reading the planted name did not come back");
        Assert.True(read.Result);
        // Reading must not clear the name away either; only a write may replace it.
        Assert.True(StillPlanted(kind, InData("data.dat"), Outside));
        Assert.Contains(_log.Lines, l => l.Contains("not a plain file"));

        // The atomic write replaces a link or a FIFO by a file of its own, never writing through it.
        var wrote = storage.WriteAllText("data.dat", "{}");
        Assert.Equal(Victim, File.ReadAllText(Outside));
        // Opening a dangling link to create a file would make its target, so the target's absence
        // shows that the link was not followed.
        Assert.False(File.Exists(Nowhere(Outside)));
        // A folder cannot be swapped for a file by a rename, so that write must report failure,
        // while a link or FIFO gives way to a new file only the user can read and write.
        if (kind == Kind.Folder) Assert.False(wrote);
        else Assert.True(wrote && PrivatePlainFile(InData("data.dat")) && File.ReadAllText(InData("data.dat")) == "{}");
    }

    [Fact]
    public void Reads_count_the_bytes_as_they_come_so_a_device_with_no_length_cannot_fill_memory()
    {
        // /dev/zero never ends, so only counting against the limit of 1 << 20 bytes (1 MiB) stops
        // the read, and nothing of what was read is handed out.
        using (var zero = new FileStream("/dev/zero", FileMode.Open, FileAccess.Read))
            Assert.False(PrivateFiles.TryReadAll(zero, 1 << 20, out var none) || none.Length > 0);
        using var exact = new MemoryStream(new byte[1000]);
        // The limit itself is allowed: 1000 bytes pass under a limit of 1000, and 1001 do not.
        Assert.True(PrivateFiles.TryReadAll(exact, 1000, out var all));
        Assert.Equal(1000, all.Length);
        using var over = new MemoryStream(new byte[1001]);
        Assert.False(PrivateFiles.TryReadAll(over, 1000, out _));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replace_that_fails_midway_leaves_the_earlier_file_whole_and_nothing_else(bool earlier)
    {
        var path = InData("save-export.txt");
        if (earlier) File.WriteAllText(path, "an earlier export");
        // As a full disk does after the first block.
        Assert.Throws<IOException>(() => PrivateFiles.Replace(path, s => { s.Write(new byte[4096]); throw new IOException("No space left on device"); }));
        // The listing must hold the earlier export or nothing, so the copy that had already
        // received 4096 bytes is gone too.
        Assert.Equal(earlier ? new[] { path } : Array.Empty<string>(), Directory.GetFiles(Data));
        if (earlier) Assert.Equal("an earlier export", File.ReadAllText(path));
    }

    /// <summary>
    /// Folder is not among the rows: the storage test above expects a write onto one to fail.
    /// </summary>
    [Theory]
    [InlineData(Kind.LinkToOutside)]
    [InlineData(Kind.DanglingLink)]
    [InlineData(Kind.Fifo)]
    public void A_replace_puts_a_private_file_in_the_place_of_a_link_or_a_fifo(Kind kind)
    {
        var path = InData("screenshot.png");
        Plant(kind, path, Outside);
        var replace = Task.Run(() => PrivateFiles.Replace(path, s => s.Write("new"u8)));
        Assert.True(replace.Wait(TimeSpan.FromSeconds(5)), "the replace waited on the FIFO");
        Assert.True(PrivatePlainFile(path));
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(Victim, File.ReadAllText(Outside));
        Assert.False(File.Exists(Nowhere(Outside)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_folder_lock_is_never_taken_on_a_link_a_fifo_or_a_folder(Kind kind)
    {
        Plant(kind, InData(DataFolderLock.FileName), Outside);
        // A lock handed out is reported as Taken whatever the outcome says, so the check below
        // passes only if the outcome is Failed and no lock was given.
        var take = Task.Run(() => DataFolderLock.TryTake(Data, out var held, out _) is var outcome && held == null ? outcome : DataFolderLock.Outcome.Taken);
        Assert.True(take.Wait(TimeSpan.FromSeconds(5)), "taking the lock waited on the FIFO");
        Assert.Equal(DataFolderLock.Outcome.Failed, take.Result);
        Assert.Equal(Victim, File.ReadAllText(Outside));
        Assert.False(File.Exists(Nowhere(Outside)));
    }
}
