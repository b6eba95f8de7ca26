using System.Globalization;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Battle;

/// <summary>
/// The texts of floating numbers, kept once made: a fight repeats the same few values, so a hit
/// should not build a new string each time. Each cache forgets everything when it grows large.
/// </summary>
public static class NumberTexts
{
    private const int Limit = 512;
    private static readonly Dictionary<int, string> PlainTexts = new();
    private static readonly Dictionary<int, string> CriticalTexts = new();
    private static readonly Dictionary<int, string> HealTexts = new();

    /// <summary>A plain hit: the number itself.</summary>
    public static string Plain(int value) => Get(PlainTexts, value, static v => v.ToString(CultureInfo.InvariantCulture));

    /// <summary>A critical hit: "Crit!" and the number in red.</summary>
    public static string Critical(int value) =>
        Get(CriticalTexts, value, static v => string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_critical_damage, v));

    /// <summary>A heal: a plus sign, a space and the amount rounded to a whole number.</summary>
    public static string Heal(float value)
    {
        var rounded = Math.Round((double)value, MidpointRounding.AwayFromZero);
        if (!(Math.Abs(rounded) < int.MaxValue)) return string.Format(CultureInfo.InvariantCulture, "+{0: 0}", value);
        return Get(HealTexts, (int)rounded, static v => string.Format(CultureInfo.InvariantCulture, "+{0: 0}", v));
    }

    static NumberTexts() => Foundation.StaticResets.Register(typeof(NumberTexts), () => { PlainTexts.Clear(); CriticalTexts.Clear(); HealTexts.Clear(); });

    private static string Get(Dictionary<int, string> cache, int value, Func<int, string> make)
    {
        if (cache.TryGetValue(value, out var text)) return text;
        if (cache.Count >= Limit) cache.Clear();
        text = make(value);
        cache[value] = text;
        return text;
    }
}
