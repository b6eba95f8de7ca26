using System.Diagnostics;
using System.Runtime.InteropServices;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Progression.Welcome;
using MergeLegion.Game.Time;

namespace MergeLegion.Crash;

/// <summary>
/// Rounds that end the game while the welcome back opens or is open: a save at stage 50 and a
/// moment of leaving ten hours ago (so the payment is the eight-hour one), a kill at a random
/// moment of the first seconds, then a normal start and quit. The coins of the time away must be
/// in the save exactly once.
/// </summary>
public sealed class WelcomeRound(string game, string root)
{
    public const int Stage = 50, StartCoins = 1000;

    public int Rounds, PaidOnce, Unpaid, PaidTwice, Failed, Terminated, EndedBeforePayment, StatsMiscounted;

    public bool Clean => Unpaid == 0 && PaidTwice == 0 && Failed == 0 && StatsMiscounted == 0;

    /// <summary>What eight hours away pay at the stage with no coin bonus, at the default pace.</summary>
    public static long Payment => OfflineEarnings.Coins(OfflineEarnings.Cap, Stage, 0f, OfflineEarnings.DefaultSecondsPerKill);

    public void Run(int round, Random random)
    {
        Rounds++;
        var folder = Path.Combine(root, "welcome");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SaveGame.SaveFileName), Json.Serialize(new UserData { Coin = StartCoins, level_process = Stage }));
        var leftAt = DateTime.SpecifyKind(DateTime.UtcNow.AddHours(TrustedTime.TimeZone_CN - 10), DateTimeKind.Utc);
        File.WriteAllText(Path.Combine(folder, Prefs.FileName),
            $"{{\"ints\":{{}},\"floats\":{{}},\"strings\":{{\"{OfflineTimeManager.LastTimeKey}\":\"{StoredMoment.Format(leftAt)}\"}}}}");

        // While the welcome back is open the fight waits, so a fast game earns nothing more before the kill.
        var fast = Rounds % 2 == 0;
        using (var process = Start(folder, fast ? new[] { "--fast" } : Array.Empty<string>()))
        {
            // From before the game scene is up to a few seconds of play behind the dialog: the
            // payment comes about 2.5 s after the launch, or 0.4 s when the login does not wait.
            Thread.Sleep(TimeSpan.FromSeconds(0.2 + random.NextDouble() * (fast ? 0.4 : 4.8)));
            if (process.HasExited)
            {
                Failed++;
                Console.WriteLine($"round {round}: the game exited by itself with code {process.ExitCode}");
                return;
            }
            // One round in four ends with SIGTERM (the game quits in order), the rest with SIGKILL.
            if (Rounds % 4 == 1) { Terminated++; _ = kill(process.Id, 15); }
            else process.Kill();
            process.WaitForExit();
        }
        // Whether the kill came before the payment reached the save, so the next start pays it.
        if (Json.TryParse<UserData>(File.ReadAllText(Path.Combine(folder, SaveGame.SaveFileName)), out var killed, out _) && killed.Coin == StartCoins)
            EndedBeforePayment++;
        // Enough frames for a first start's login and the game scene.
        using (var next = Start(folder, new[] { "--fast", "--frames", "2000" }))
        {
            if (!next.WaitForExit(60_000) || next.ExitCode != 0)
            {
                Failed++;
                Console.WriteLine($"round {round}: the start after the kill failed");
                if (!next.HasExited) next.Kill();
                return;
            }
        }
        var text = File.ReadAllText(Path.Combine(folder, SaveGame.SaveFileName));
        if (!Json.TryParse<UserData>(text, out var save, out _))
        {
            Failed++;
            Console.WriteLine($"round {round}: the save after the kill is unreadable");
            return;
        }
        // Kills at stage 50 pay a few thousand coins; the time away pays hundreds of thousands.
        var gained = (long)save.Coin - StartCoins;
        if (gained < Payment) { Unpaid++; Console.WriteLine($"round {round}: the welcome back was not paid ({gained} coins gained, {Payment} owed)"); }
        else if (gained >= Payment * 3L / 2) { PaidTwice++; Console.WriteLine($"round {round}: the welcome back was paid twice ({gained} coins gained, {Payment} owed)"); }
        else if (!StatsCountOnce(folder, out var counted)) { StatsMiscounted++; Console.WriteLine($"round {round}: the statistics count {counted} coins paid for time away, {Payment} paid"); }
        else { PaidOnce++; return; }
        // The next round starts afresh in "welcome": a failed round's folder is kept for a look.
        Directory.Move(folder, Path.Combine(root, $"welcome-round-{round}"));
    }

    // The statistics are written with the payment's save: they count it exactly once too.
    private static bool StatsCountOnce(string folder, out long counted)
    {
        counted = -1;
        var path = Path.Combine(folder, PlayStats.FileName);
        if (!File.Exists(path) || !Json.TryParse<PlayStats>(File.ReadAllText(path), out var stats, out _)) return false;
        counted = stats.coins_away;
        return counted == Payment;
    }

    public string Summary =>
        $"welcome back: {Rounds} rounds ended with it opening or open ({Terminated} by SIGTERM, {EndedBeforePayment} before the payment was saved), {PaidOnce} paid once, {Unpaid} unpaid, {PaidTwice} paid twice, {StatsMiscounted} counted wrong in the statistics, {Failed} failed";

    private Process Start(string folder, string[] extra) => GameProcess.Start(game, new[] { "--headless", "--data-dir", folder }.Concat(extra));

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
