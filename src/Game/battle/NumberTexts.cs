using System.Globalization;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// The texts of floating numbers, kept once made: a fight repeats the same few values, so a hit
/// should not build a new string each time. Each cache forgets everything when it grows large.
/// </summary>
public static class NumberTexts
{
    private const int Limit = 512;

    /// <summary>The caches of one run (a run's thread is the only one to touch them).</summary>
    private sealed class Caches
    {
        public readonly Dictionary<int, string> Plain = new(), Critical = new(), Heal = new();
    }

    private static Caches Texts => GameRun.Current.Part<Caches>();

    /// <summary>A plain hit: the number in its plain digits (1500, 2345678), as the hit was dealt.</summary>
    public static string Plain(int value) => Get(Texts.Plain, value, static v => Digits(v));

    /// <summary>A critical hit: "Crit!" and the number's plain digits in red.</summary>
    public static string Critical(int value) =>
        Get(Texts.Critical, value, static v => string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_critical_damage, Digits(v)));

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A heal: a plus sign, a space and the amount rounded to a whole number.</summary>
    public static string Heal(float value)
    {
        var rounded = Math.Round((double)value, MidpointRounding.AwayFromZero);
        if (!(Math.Abs(rounded) < int.MaxValue)) return string.Format(CultureInfo.InvariantCulture, "+{0: 0}", value);
        return Get(Texts.Heal, (int)rounded, static v => string.Format(CultureInfo.InvariantCulture, "+{0: 0}", v));
    }

    private static string Get(Dictionary<int, string> cache, int value, Func<int, string> make)
    {
        if (cache.TryGetValue(value, out var text)) return text;
        if (cache.Count >= Limit) cache.Clear();
        text = make(value);
        cache[value] = text;
        return text;
    }
}
