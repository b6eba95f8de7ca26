/*
 * Turns the command line into one autoplay run and its reports. Flags fill the locals at the top,
 * and those configure a single AutoplaySession over in-memory storage. Run returns null or a
 * failure text, and everything after it only reads what the session gathered: the recorder's
 * samples and milestones, the player's counters, the memory figures. Reports must therefore come
 * after Run, and the exit code is settled last: 0 when the run held, 1 when it failed, 2 for an
 * unknown flag or a rejected rhythm.
 */
using System.Diagnostics;
using System.Globalization;
using MergeLegion.Autoplay;
using MergeLegion.Engine.IO;

// Plays the real game headless as a sensible player for hours of game time, checks the game's
// invariants after every frame and writes a balance report.
//   dotnet run -c Release --project tools/autoplay -- [--hours H | --days D] [--seed N] [--out DIR] [--frame-limit-ms MS] [--save-at H]
//       [--play-minutes M] [--away-minutes M] [--adverts on|off] [--rebirth on|off]
// --hours counts game time played; --days counts the calendar (play and time away).
// --save-at H keeps the save as it stood after H hours in DIR/save-at-Hh/data.dat, to open in the real window (--data-dir).
var hours = 2.0;
double? saveAt = null;
var seed = 7;
var outDir = "autoplay-out";
var frameLimitMs = 250.0;
// Stays null unless --days is given; once set it decides the length of the run and --hours is
// ignored.
double? days = null;
var rhythm = new Rhythm();
for (var i = 0; i < args.Length; i++)
{
    // Moves i onto the value, so the loop's own i++ then lands on the next flag: for "--seed 11
    // --out x", i goes 0 to 1 here, then 2. When the value is missing i has not moved, so the
    // message names the flag.
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--hours": hours = double.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--out": outDir = Next(); break;
        case "--frame-limit-ms": frameLimitMs = double.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--save-at": saveAt = double.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--days": days = double.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--play-minutes": rhythm = rhythm with { PlayMinutes = double.Parse(Next(), CultureInfo.InvariantCulture) }; break;
        case "--away-minutes": rhythm = rhythm with { AwayMinutes = double.Parse(Next(), CultureInfo.InvariantCulture) }; break;
        case "--adverts": rhythm = rhythm with { Adverts = OnOff(Next()) }; break;
        case "--rebirth": rhythm = rhythm with { Rebirth = OnOff(Next()) }; break;
        case "--help":
            Console.WriteLine("autoplay [--hours H | --days D] [--seed N] [--out DIR] [--frame-limit-ms MS] [--save-at H] [--play-minutes M] [--away-minutes M] [--adverts on|off] [--rebirth on|off]");
            return 0;
        default: Console.Error.WriteLine($"unknown flag {args[i]}"); return 2;
    }
}

Directory.CreateDirectory(outDir);
// With no play time the next absence would be due at once, over and over. Zero minutes away is
// allowed: ProgressionPlayer then sets its next absence to infinity and never leaves.
if (rhythm.PlayMinutes <= 0 || rhythm.AwayMinutes < 0) { Console.Error.WriteLine("--play-minutes must be above 0, --away-minutes at least 0"); return 2; }
// A null saveAt stays null through the multiplication and becomes infinity, a moment never
// reached; 1.5 becomes 5400 s.
var session = new AutoplaySession(new MemoryStorage(), seed, frameLimitMs, rhythm) { SaveAt = saveAt * 3600 ?? double.PositiveInfinity };
var wall = Stopwatch.StartNew();
// The first limit is seconds played, the second calendar seconds: --days 2 passes 172800 and
// leaves play unlimited.
var failure = days is { } d ? session.Run(double.PositiveInfinity, d * 86400) : session.Run(hours * 3600);
// From here hours holds what was really played, which the summary prints, not what was asked for.
hours = session.PlayedSeconds / 3600;
wall.Stop();

// Written before the failure is looked at, so a failed run still leaves its reports.
File.WriteAllText(Path.Combine(outDir, "balance.csv"), session.Recorder.ToCsv());
if (session.SaveCopy != null)
{
    var saveDir = Path.Combine(outDir, string.Create(CultureInfo.InvariantCulture, $"save-at-{saveAt:0.##}h"));
    Directory.CreateDirectory(saveDir);
    File.WriteAllText(Path.Combine(saveDir, "data.dat"), session.SaveCopy);
}
File.WriteAllText(Path.Combine(outDir, "milestones.md"), session.Recorder.Milestones.ToMarkdown() + "\n");
BalancePlot.Write(session.Recorder.Samples, Path.Combine(outDir, "balance.png"));
var longGame = LongGameReport.ToMarkdown(session.Recorder.Samples, session.Recorder.Milestones) + "\n\n" + CalendarReport.ToMarkdown(session.Recorder.Samples);
File.WriteAllText(Path.Combine(outDir, "long-game.md"), longGame + "\n");

Console.WriteLine(session.Recorder.Milestones.ToMarkdown());
Console.WriteLine(longGame);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"autoplay: {session.Frames} frames ({hours:0.##} h of game time) in {wall.Elapsed.TotalSeconds:0.0} s, {session.Frames / wall.Elapsed.TotalSeconds:0} frames/s; slowest frame {session.SlowestFrameMs:0.0} ms; spawns {session.Player.Spawns}, manual merges {session.Player.ManualMerges}"));
var spent = session.Player.Progression;
Console.WriteLine($"progression: {spent.Rebirths} rebirths, {spent.BlessingsBought} blessing levels bought, {spent.BarracksBought} barracks levels bought, {spent.SkillsUnlocked} skills unlocked, {spent.Rerolls} re-rolls, {spent.FlasksBought} flasks of holy water bought, {spent.AdvertsWatched} adverts watched, {spent.WelcomesCollected} welcome-back rewards collected, at most {spent.MostInReserve} coins kept in the reserve");
// Megabytes here are millions of bytes, not 1048576.
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"memory (first minute → first hour → end): managed {session.ManagedAfterFirstMinute / 1e6:0.00} → {session.ManagedAfterFirstHour / 1e6:0.00} → {session.ManagedAtEnd / 1e6:0.00} MB; resident {session.ResidentAfterFirstMinute / 1e6:0} → {session.ResidentAfterFirstHour / 1e6:0} → {session.ResidentAtEnd / 1e6:0} MB; {session.BytesPerSteadyFrame:0.0} B allocated per steady-state frame"));
if (failure != null)
{
    Console.Error.WriteLine("autoplay: FAILED: " + failure);
    return 1;
}
Console.WriteLine("autoplay: every invariant held");
return 0;

// Case matters: "On" throws, and the exception ends the program instead of returning 2.
static bool OnOff(string value) => value switch
{
    "on" => true,
    "off" => false,
    _ => throw new ArgumentException($"on or off, not {value}"),
};
