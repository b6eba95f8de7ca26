/*
 * Turns the argument list into a LaunchOptions in one left-to-right pass, then refuses
 * combinations that contradict each other. Each argument is split into a name and an optional
 * inline value, matched in a switch, and options that need a value fetch it through the local
 * function Next. The first problem ends the parse through Fail, which sets the message and yields
 * the false that TryParse returns.
 */
using System.Globalization;
using MergeLegion.Game.Lang;

namespace MergeLegion.Desktop.Startup;

/// <summary>Reads the command line. Anything it does not know is an error, not silently ignored.</summary>
public static class LaunchOptionsParser
{
    /// <summary>What --help prints, in the language of the run.</summary>
    public static string Usage => Game.Data.AppLanguages.Text_Help;

    /// <summary>The options, or an error message for the player (exit code 2).</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        // Both out values are set before the loop, so Fail only has to replace the message. After
        // a failure the options hold whatever was read up to that point.
        options = new LaunchOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? value = null;
            var eq = arg.IndexOf('=');
            // Splits at the first '=' only, so a value may contain more of them: "--data-dir=a=b"
            // gives "--data-dir" and "a=b". With eq > 2 the name cannot be empty, so "--=x" stays
            // whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { value = arg[(eq + 1)..]; arg = arg[..eq]; }

            // An inline value wins; otherwise the next argument is consumed by advancing the
            // loop's own i, whatever it looks like, so "--seed -5" works. False means the list
            // ended.
            bool Next(out string v)
            {
                if (value != null) { v = value; return true; }
                if (i + 1 < args.Count) { v = args[++i]; return true; }
                v = "";
                return false;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    options.ShowHelp = true;
                    break;
                case "--version": options.ShowVersion = true; break;
                case "--fast": options.Fast = true; break;
                case "--headless": options.Headless = true; break;
                case "--no-pause-on-blur": options.PauseOnBlur = false; break;
                case "--demo": options.Demo = true; break;
                case "--full-redraw": options.FullRedraw = true; break;
                case "--check-redraw": options.CheckRedraw = true; break;
                case "--data-dir":
                    if (!Next(out var dir) || dir.Length == 0) return Fail(out error, "--data-dir needs a folder");
                    options.DataDirectory = dir;
                    break;
                case "--screenshot":
                    if (!Next(out var file) || file.Length == 0) return Fail(out error, "--screenshot needs a file name");
                    options.ScreenshotPath = file;
                    break;
                case "--dump-state":
                    if (!Next(out var dump) || dump.Length == 0) return Fail(out error, "--dump-state needs a file name");
                    options.DumpStatePath = dump;
                    break;
                case "--seed":
                    if (!Next(out var seed) || !int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s))
                        return Fail(out error, "--seed needs a whole number");
                    options.Seed = s;
                    break;
                case "--frames":
                    // NumberStyles.None takes digits only, so a sign, spaces or an overflowing
                    // number fail in TryParse, and n <= 0 then turns down zero.
                    if (!Next(out var frames) || !int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        return Fail(out error, "--frames needs a number above 0");
                    options.Frames = n;
                    break;
                case "--size":
                    if (!Next(out var size) || !TryParseSize(size, out var wh))
                        return Fail(out error, "--size needs WIDTHxHEIGHT, each 64 to 8192, e.g. 540x960");
                    options.WindowSize = wh;
                    break;
                case "--lang":
                    // The length test limits the text to two characters after trimming, whatever
                    // longer forms Parse might accept.
                    if (!Next(out var lang) || LanguageCodes.Parse(lang) is not { } language || lang.Trim().Length != 2)
                        return Fail(out error, "--lang needs zh or en");
                    options.Language = language;
                    break;
                case "--export-save" or "--import-save":
                    if (!Next(out var saveFile) || saveFile.Length == 0) return Fail(out error, $"{arg} needs a file name");
                    if (arg == "--export-save") options.ExportSavePath = saveFile;
                    else options.ImportSavePath = saveFile;
                    break;
                case "--at":
                    if (!Next(out var at) || Input.ScriptedInput.Parse(at) is not { } action)
                        return Fail(out error, "--at needs FRAME:key:K, FRAME:click:X,Y or FRAME:size:WxH, e.g. 300:key:a");
                    // Repeating --at adds another action in command-line order, whereas a repeated
                    // single-value option keeps the last one.
                    options.ScriptedInput.Add(action);
                    break;
                default:
                    // Next has not run here, so args[i] is still the argument as typed, with any
                    // "=value".
                    return Fail(out error, $"unknown option '{args[i]}' (see --help)");
            }
            // Flags never call Next, so an inline value would otherwise go unnoticed: "--fast=1"
            // is refused here. A new flag must join this list as well as the switch.
            if (value != null && arg is "--help" or "-h" or "--version" or "--fast" or "--headless" or "--no-pause-on-blur" or "--demo" or "--full-redraw" or "--check-redraw")
                return Fail(out error, $"{arg} takes no value");
        }
        // Conflicts are checked after the loop so the order of the options does not matter.
        if (options.ExportSavePath != null && options.ImportSavePath != null)
            return Fail(out error, "--export-save and --import-save cannot be used together");
        if (options.FullRedraw && options.CheckRedraw)
            return Fail(out error, "--check-redraw compares with the whole frame; it cannot be used with --full-redraw");
        if (options.Headless && options.ScreenshotPath != null)
            return Fail(out error, "--screenshot needs a window; it cannot be used with --headless");
        return true;
    }

    private static bool TryParseSize(string text, out (int, int) size)
    {
        size = default;
        // Lower-casing lets "540X960" split like "540x960"; "540x960x2" gives three parts and is
        // refused. Both bounds are inclusive.
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return false;
        if (w < 64 || h < 64 || w > 8192 || h > 8192) return false;
        size = (w, h);
        return true;
    }

    private static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }
}
