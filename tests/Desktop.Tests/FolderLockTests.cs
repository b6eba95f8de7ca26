/*
 * Starts the built game as child processes on temporary data folders and checks, from exit codes,
 * stderr and the files left behind, that one folder serves one running game. Start leaves its
 * child running, while Run waits for the child to end. The two tests with a running first game
 * wait for the started line in its log, freeze it with SIGSTOP, run a second game, then wake it
 * with SIGCONT. Outside Linux the tests return early and so pass without checking anything.
 */
using System.Diagnostics;
using MergeLegion.Desktop.Startup;
using MergeLegion.Game.Data;

namespace MergeLegion.Desktop.Tests;

/// <summary>The real program, headless: one game per data folder, whatever the second start is.</summary>
public sealed class FolderLockTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each test its own folder. This
    /// only names the folder; the game or the test creates it.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "ml-lock-" + Guid.NewGuid().ToString("N"));
    private readonly string _other = Path.Combine(Path.GetTempPath(), "ml-lock-other-" + Guid.NewGuid().ToString("N"));
    private static readonly string Program = Path.Combine(Path.GetDirectoryName(typeof(QuitSignals).Assembly.Location)!, "MergeLegion.dll");

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a folder the test never created is
        // passed over. The try sits inside the loop so that trouble with one folder does not keep
        // the other.
        foreach (var d in new[] { _data, _other }) try { Directory.Delete(d, true); } catch (IOException) { }
    }

    private static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Program);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    private static (int code, string stderr) Run(params string[] args)
    {
        using var p = Start(args);
        // Reading starts before the wait: a child that filled the stderr pipe would otherwise
        // block on its write and run into the time limit.
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(30)), "the second start did not end");
        return (p.ExitCode, stderr.Result);
    }

    // The lock file cannot be opened while held (.NET's own sharing check meets the lock), nor a
    // temporary file the held-still first game was writing: their names, sizes and times must do.
    private string Snapshot() => string.Join("\n", new DirectoryInfo(_data).EnumerateFiles().OrderBy(f => f.Name)
        .Select(f => $"{f.Name} {f.Length} {f.LastWriteTimeUtc.Ticks} {(f.Name == "game.lock" || f.Name.EndsWith(".tmp", StringComparison.Ordinal) ? "" : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(ReadShared(f.FullName))))}"));

    /// <summary>
    /// Process.Kill cannot send STOP or CONT, so the kill program does. A non-zero exit code means
    /// the signal was not delivered, and the test stops there.
    /// </summary>
    private static void Signal(string name, int pid)
    {
        using var kill = Process.Start("kill", new[] { "-" + name, pid.ToString(System.Globalization.CultureInfo.InvariantCulture) })!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    private static byte[] ReadShared(string path)
    {
        // Sharing ReadWrite lets the log be read while the running game still has it open for
        // writing.
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }

    [Fact]
    public void A_second_game_on_a_folder_in_use_refuses_and_touches_nothing_while_another_folder_plays_and_a_killed_game_leaves_no_lock()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var first = Start("--headless", "--data-dir", _data);
        try
        {
            var log = Path.Combine(_data, GameStartup.LogFileName);
            // The log can exist before the started line is in it, so its content is polled, not
            // just its name.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && System.Text.Encoding.UTF8.GetString(ReadShared(log)).Contains(Autosave.StartedLine), TimeSpan.FromSeconds(20)), "the first game did not start");
            // The first game is held still (its lock stays held), so whatever changes in the folder
            // meanwhile is the second start's doing.
            Signal("STOP", first.Id);
            var before = Snapshot();

            // Two shapes of second start, one open-ended and one of 30 frames. If the open-ended
            // one were let in, it would play on until the time limit in Run failed the test.
            foreach (var extra in new[] { new[] { "--headless" }, new[] { "--headless", "--frames", "30", "--fast" } })
            {
                var (code, stderr) = Run([.. extra, "--data-dir", _data]);
                Assert.Equal(FolderInUse.ExitCode, code);
                Assert.Contains("已经在运行", stderr);
                Assert.Contains(_data, stderr);
            }
            Assert.Equal(before, Snapshot());
            Signal("CONT", first.Id);
            Assert.False(first.HasExited);

            // The first game is awake and still holds _data here, so exit code 0 shows that the
            // lock covers one folder and not the whole machine.
            Assert.Equal(0, Run("--headless", "--frames", "30", "--fast", "--data-dir", _other).code);
        }
        finally
        {
            // Kill sends SIGKILL, which ends even a stopped process, so a failure between STOP and
            // CONT leaves no frozen child. The wait matters too: the last start below needs the
            // lock gone, and it goes only with the process.
            if (!first.HasExited) first.Kill();
            first.WaitForExit();
        }
        // SIGKILL: the system dropped the lock with the process.
        Assert.Equal(0, Run("--headless", "--frames", "30", "--fast", "--data-dir", _data).code);
    }

    /// <summary>
    /// Stops waiting as soon as the game exits, so an early death fails on the second assertion at
    /// once instead of after 20 seconds.
    /// </summary>
    private void WaitStarted(Process game)
    {
        var log = Path.Combine(_data, GameStartup.LogFileName);
        Assert.True(SpinWait.SpinUntil(() => game.HasExited || File.Exists(log) && System.Text.Encoding.UTF8.GetString(ReadShared(log)).Contains(Autosave.StartedLine), TimeSpan.FromSeconds(20)), "the game did not start");
        Assert.False(game.HasExited);
    }

    [Fact]
    public void A_game_whose_lock_was_removed_and_taken_by_a_second_game_writes_nothing_more_and_says_so()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var first = Start("--headless", "--data-dir", _data);
        try
        {
            WaitStarted(first);
            Signal("STOP", first.Id);
            // On Linux this removes only the name. The frozen game keeps its open file, and the
            // second game makes a new one under the same name.
            File.Delete(Path.Combine(_data, "game.lock"));
            // With the name gone the second game finds the folder free: it plays and saves.
            Assert.Equal(0, Run("--headless", "--frames", "600", "--fast", "--data-dir", _data).code);
            // What the second game saved is the text that must survive the first game's quit.
            var second = File.ReadAllText(Path.Combine(_data, SaveGame.SaveFileName));
            Signal("CONT", first.Id);
            // The first game's quit would put its older game back: it must not.
            Signal("TERM", first.Id);
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)));
            Assert.Equal(second, File.ReadAllText(Path.Combine(_data, SaveGame.SaveFileName)));
            Assert.Contains("this game writes nothing more there", File.ReadAllText(Path.Combine(_data, "game.1.log")));
        }
        finally
        {
            if (!first.HasExited) first.Kill();
            first.WaitForExit();
        }
    }

    [Fact]
    public void A_lock_that_cannot_be_taken_in_a_writable_folder_refuses_the_start_and_says_why()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A folder in the lock file's place cannot be opened as a file, while the data folder
        // itself stays writable. The exit code is the one for a folder in use, so only the message
        // tells the two cases apart.
        Directory.CreateDirectory(Path.Combine(_data, "game.lock"));
        var (code, stderr) = Run("--headless", "--frames", "30", "--fast", "--data-dir", _data);
        Assert.Equal(FolderInUse.ExitCode, code);
        Assert.Contains("无法锁定存档目录", stderr);
        Assert.Contains("game.lock", stderr);
        Assert.False(File.Exists(Path.Combine(_data, SaveGame.SaveFileName)));
    }

    [Fact]
    public void Output_that_cannot_be_written_does_not_end_the_game()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/dev/full")) return;
        Directory.CreateDirectory(_data);
        // A damaged prefs.json makes the game warn on stderr at once.
        File.WriteAllText(Path.Combine(_data, "prefs.json"), "{not json");
        // The shell is there for the redirections: writes to /dev/full fail as on a full disk.
        // With exec the game replaces bash, so the exit code read below is the game's own.
        var start = new ProcessStartInfo("bash");
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"exec dotnet '{Program}' --headless --frames 120 --fast --data-dir '{_data}' >/dev/full 2>/dev/full");
        using var game = Process.Start(start)!;
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, game.ExitCode);
        // Shows that the game did have a warning to give; without it, exit code 0 would prove
        // little.
        Assert.Contains("prefs.json is unreadable", File.ReadAllText(Path.Combine(_data, GameStartup.LogFileName)));
    }
}
