using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Time;

/// <summary>
/// One countdown kept in the preferences as the stored moment of its end. The remaining time
/// never exceeds the slot's duration: an end farther away (a garbled value, a clock moved back)
/// is pulled in to now plus the duration, so every countdown ends.
/// </summary>
public sealed class CountdownSlot(string key, TimeSpan? duration)
{
    public string Key { get; } = key;
    /// <summary>How long a started countdown runs; null for a slot nothing starts.</summary>
    public TimeSpan? Duration { get; } = duration;
    /// <summary>The remaining time as last computed (negative once it has ended).</summary>
    public TimeSpan Remaining { get; private set; }

    public DateTime FutureTime(DateTime now) => now + (Duration ?? TimeSpan.Zero);

    public void Start(Prefs prefs, DateTime now) => StoredMoment.Write(prefs, Key, FutureTime(now));

    public int RemainingToInt(Prefs prefs, DateTime now, TimeType type)
    {
        var end = StoredMoment.Read(prefs, Key) ?? now;
        var remaining = end - now;
        if (Duration is { } longest && remaining > longest)
        {
            StoredMoment.Write(prefs, Key, now + longest);
            remaining = longest;
        }
        Remaining = remaining;
        return TimeSpans.Whole(remaining, type);
    }

    /// <summary>Minutes and seconds, "00 : 59"; an ended countdown shows zeros.</summary>
    public string DisplayShort()
    {
        var left = Remaining < TimeSpan.Zero ? TimeSpan.Zero : Remaining;
        return $"{left.Minutes:00} : {left.Seconds:00}";
    }

    /// <summary>Hours, minutes and seconds, "01:59:59"; an ended countdown shows zeros.</summary>
    public string DisplayLong()
    {
        var left = Remaining < TimeSpan.Zero ? TimeSpan.Zero : Remaining;
        return $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }
}
