using System.Diagnostics;
using MergeLegion.Crash;
using MergeLegion.Game.Data;

// Starts the real game (headless) again and again on one data folder, kills it with SIGKILL at a
// random moment, and checks what the next start finds. Every fourth round ends a game with the
// welcome back open instead (see WelcomeRound), and every fourth from the second kills an import
// or an export on the command line (see TransferRound); every tenth round from the fifth a second game is started
// on the same folder while the first plays: it must refuse (exit code 3) and leave the first's
// saves to go on as before. Usage:
//   crash --game path/to/MergeLegion.dll [--rounds 200] [--seed N] [--data DIR]
string? game = null, data = null;
var rounds = 200;
var seed = 1;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--game": game = args[++i]; break;
        case "--rounds": rounds = int.Parse(args[++i]); break;
        case "--seed": seed = int.Parse(args[++i]); break;
        case "--data": data = args[++i]; break;
        default: Console.Error.WriteLine($"unknown argument {args[i]}"); return 2;
    }
}
if (game == null || !File.Exists(game)) { Console.Error.WriteLine("crash: --game must name the built MergeLegion.dll"); return 2; }
data ??= Path.Combine(Path.GetTempPath(), $"mergelegion-crash-{Environment.ProcessId}");
if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
Directory.CreateDirectory(data);

var random = new Random(seed);
int corrupt = 0, wentBack = 0, fellBack = 0, failedStarts = 0, withSaves = 0, killedWhileSaving = 0, secondStarts = 0, secondPlayed = 0;
double largestLoss = 0;
string? lastGood = null;

var welcome = new WelcomeRound(game, data);
var transfer = new TransferRound(game, data);

for (var round = 1; round <= rounds; round++)
{
    if (round % 4 == 2)
    {
        transfer.Run(round, random);
        continue;
    }
    if (round % 4 == 0)
    {
        welcome.Run(round, random);
        if (round % 25 == 0) Console.WriteLine($"crash: {round} of {rounds} rounds done, {welcome.Unpaid + welcome.PaidTwice} welcome backs not paid exactly once");
        continue;
    }
    // Every other kill round runs flat out, so saves come every few milliseconds and kills land in them.
    var fast = round % 4 == 3;
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
    foreach (var a in new[] { game, "--headless", "--data-dir", data, "--seed", round.ToString() }) start.ArgumentList.Add(a);
    if (fast) start.ArgumentList.Add("--fast");

    var watch = new SaveWatch(data);
    // Temporary files left by earlier kills stay until the game clears them as stale.
    var tmpAtStart = new HashSet<string>(Directory.GetFiles(data, "*.tmp"));
    var clock = Stopwatch.StartNew();
    using var process = Process.Start(start)!;
    process.OutputDataReceived += (_, _) => { };
    process.ErrorDataReceived += (_, _) => { };
    process.BeginOutputReadLine();
    process.BeginErrorReadLine();
    var runFor = fast ? 0.4 + random.NextDouble() * 1.6 : 1.0 + random.NextDouble() * 7.0;
    var secondAt = round % 10 == 5 ? random.NextDouble() * runFor : double.MaxValue;
    while (clock.Elapsed.TotalSeconds < runFor && !process.HasExited)
    {
        watch.Poll(clock.Elapsed.TotalSeconds);
        if (clock.Elapsed.TotalSeconds >= secondAt)
        {
            secondAt = double.MaxValue;
            secondStarts++;
            if (!SecondRefuses(game, data, out var why)) { secondPlayed++; Console.WriteLine($"round {round}: a second game on the folder {why}"); }
            runFor = Math.Max(runFor, clock.Elapsed.TotalSeconds + 0.2);
        }
        Thread.Sleep(1);
    }
    if (process.HasExited)
    {
        failedStarts++;
        Console.WriteLine($"round {round}: the game exited by itself with code {process.ExitCode}");
        continue;
    }
    var killedAt = clock.Elapsed.TotalSeconds;
    process.Kill();   // SIGKILL on Unix
    process.WaitForExit();
    // A temporary file made in this round and still there: the kill came in the middle of a write.
    if (Directory.GetFiles(data, "*.tmp").Any(f => !tmpAtStart.Contains(f))) killedWhileSaving++;

    var main = ReadOrNull(Path.Combine(data, SaveGame.SaveFileName));
    var backup = ReadOrNull(Path.Combine(data, SaveGame.BackupFileName));
    string? loaded = null;
    if (SaveWatch.IsReadable(main)) loaded = main;
    else if (SaveWatch.IsReadable(backup)) { loaded = backup; fellBack++; }
    else if (main != null || backup != null) { corrupt++; Console.WriteLine($"round {round}: neither data.dat nor its backup is readable"); }

    if (watch.Versions.Count > 0)
    {
        withSaves++;
        var (latest, seenAt) = watch.Versions[^1];
        // What the next start loads must be the last version written before the kill, or a newer one.
        var index = loaded == null ? -1 : watch.Versions.FindLastIndex(v => v.Text == loaded);
        if (loaded == null || (index >= 0 && index < watch.Versions.Count - 1))
        {
            wentBack++;
            Console.WriteLine($"round {round}: the next start would load an older save than the last one written");
        }
        if (!fast) largestLoss = Math.Max(largestLoss, killedAt - seenAt);
        lastGood = latest;
    }
    else if (!fast && lastGood != null)
    {
        // Nothing saved this round: what was played since the start is the loss.
        largestLoss = Math.Max(largestLoss, killedAt);
    }
    if (round % 25 == 0) Console.WriteLine($"crash: {round} of {rounds} kills done, {corrupt} corrupt, {wentBack} older than the last save");
    if (Directory.GetFiles(data, SaveGame.SaveFileName + ".broken-*").Length > 0)
    {
        corrupt++;
        Console.WriteLine($"round {round}: a start found data.dat damaged and moved it aside");
        foreach (var f in Directory.GetFiles(data, SaveGame.SaveFileName + ".broken-*")) File.Delete(f);
    }
}

Console.WriteLine($"crash: {rounds - welcome.Rounds - transfer.Imports - transfer.Exports} kills at random moments ({killedWhileSaving} while a save was being written, {withSaves} rounds with a save), " +
                  $"{corrupt} corrupt, {wentBack} older than the last save, {fellBack} loaded from the backup, {failedStarts} failed starts, " +
                  $"{secondStarts - secondPlayed} of {secondStarts} second games on the folder refused; " +
                  $"largest loss {largestLoss:0.0} s of real-time play");
Console.WriteLine("crash: " + welcome.Summary);
Console.WriteLine("crash: " + transfer.Summary);
var clean = corrupt == 0 && wentBack == 0 && failedStarts == 0 && secondPlayed == 0 && welcome.Clean && transfer.Clean;
// A failed run keeps its folder for a look; a clean one leaves nothing behind.
if (clean) Directory.Delete(data, recursive: true);
else Console.WriteLine($"crash: the data folder is kept in {data}");
return clean ? 0 : 1;

static string? ReadOrNull(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

// A second game on the folder in use must stop at once with exit code 3 and name the folder.
static bool SecondRefuses(string game, string data, out string why)
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
    foreach (var a in new[] { game, "--headless", "--fast", "--frames", "600", "--data-dir", data }) start.ArgumentList.Add(a);
    using var second = Process.Start(start)!;
    var stderr = second.StandardError.ReadToEndAsync();
    _ = second.StandardOutput.ReadToEndAsync();
    if (!second.WaitForExit(TimeSpan.FromSeconds(20)))
    {
        second.Kill();
        why = "was still running after 20 s";
        return false;
    }
    why = second.ExitCode != 3 ? $"exited with code {second.ExitCode} instead of refusing" : !stderr.Result.Contains(data) ? "refused without naming the folder" : "";
    return why.Length == 0;
}
