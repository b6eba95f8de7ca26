using System.Diagnostics;
using MergeLegion.Desktop.Startup;
using MergeLegion.Game.Data;

namespace MergeLegion.Desktop.Tests;

/// <summary>The real program, headless, stopped by a signal as a logout or shutdown would: it saves, then exits cleanly.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "ml-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { try { Directory.Delete(_data, true); } catch (IOException) { } }

    private static void Send(string signal, int pid)
    {
        using var kill = Process.Start("kill", new[] { "-s", signal[3..], pid.ToString() })!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    [Theory]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    [InlineData("SIGHUP")]
    public void A_quit_signal_saves_the_game_and_ends_it_cleanly(string name)
    {
        if (!OperatingSystem.IsLinux()) return;
        var program = Path.Combine(Path.GetDirectoryName(typeof(QuitSignals).Assembly.Location)!, "MergeLegion.dll");
        // The child starts with every quit signal at its default: a test process started as a background
        // job inherits SIGINT ignored, and a program rightly leaves an inherited ignore alone.
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--default-signal=INT,TERM,HUP", "dotnet", program, "--headless", "--data-dir", _data }) start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        var log = Path.Combine(_data, GameStartup.LogFileName);
        try
        {
            // In play, and nothing saved yet: the first autosave is 30 s away.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && ReadShared(log).Contains(Autosave.StartedLine), TimeSpan.FromSeconds(20)), "the game did not start");
            Thread.Sleep(300);
            Assert.False(File.Exists(Path.Combine(_data, "data.dat")));

            Send(name, game.Id);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), $"still running after {name}");
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("\"Coin\":", File.ReadAllText(Path.Combine(_data, "data.dat")));
        Assert.Contains($"{name}: quitting", ReadShared(log));
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
