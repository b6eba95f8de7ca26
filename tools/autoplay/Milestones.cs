/*
 * Keeps the first time each named milestone was reached and prints the times as a table.
 */
namespace MergeLegion.Autoplay;

/// <summary>Game time (seconds) at which each milestone was first reached; absent until then.</summary>
public sealed class Milestones
{
    /// <summary>
    /// Sets the table's rows and their order; a name passed to Reach but missing here is stored yet
    /// not printed, so the spellings must match.
    /// </summary>
    public static readonly string[] Names =
    {
        "first kill", "first level-5 unit", "first barracks level", "first skill", "stage 10", "stage 50", "stage 100", "holy spring opens",
    };

    private readonly Dictionary<string, double> _reached = new();

    /// <summary>
    /// TryAdd keeps the earliest time, so callers may repeat this every frame.
    /// </summary>
    public void Reach(string name, double time) => _reached.TryAdd(name, time);

    public double? At(string name) => _reached.TryGetValue(name, out var t) ? t : null;

    /// <summary>A Markdown table of every milestone, "—" where not reached.</summary>
    public string ToMarkdown()
    {
        var lines = new List<string> { "| milestone | game time |", "|---|---|" };
        foreach (var name in Names) lines.Add($"| {name} | {(At(name) is { } t ? Format(t) : "not reached")} |");
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Smaller units are cut off, not rounded: 1066 s gives "17 min 46 s". Hours use the total, so
    /// they run past 24.
    /// </summary>
    public static string Format(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return span.TotalHours >= 1 ? $"{(int)span.TotalHours} h {span.Minutes:00} min" : span.TotalMinutes >= 1 ? $"{span.Minutes} min {span.Seconds:00} s" : $"{seconds:0.0} s";
    }
}
