/*
 * Opens the same log path seven times and checks that earlier logs move to numbered names, that
 * five files remain, and that outside Windows only the owner may read or write the newest.
 */
using MergeLegion.Engine.IO;

namespace MergeLegion.Engine.Tests.IO;

public sealed class FileLogTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ml-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    [Fact]
    public void Each_start_keeps_the_logs_of_the_runs_before_it_up_to_five_in_all()
    {
        var path = Path.Combine(_dir, "game.log");
        for (var run = 1; run <= 7; run++)
            using (var log = new FileLog(path)) log.Info($"run {run}");

        string Holds(string name) => File.ReadAllText(Path.Combine(_dir, name));
        // A log moves up one number per later start: run 3, four starts old, is game.4.log, and
        // runs 1 and 2 are gone.
        Assert.EndsWith("run 7" + Environment.NewLine, Holds("game.log"));
        Assert.EndsWith("run 6" + Environment.NewLine, Holds("game.1.log"));
        Assert.EndsWith("run 3" + Environment.NewLine, Holds("game.4.log"));
        Assert.Equal(5, Directory.GetFiles(_dir, "game*.log").Length);
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }
}
