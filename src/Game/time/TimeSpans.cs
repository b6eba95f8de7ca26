namespace MergeLegion.Game.Time;

public static class TimeSpans
{
    /// <summary>The span's total in units with fractions.</summary>
    public static double Exact(TimeSpan span, TimeType type) => type switch
    {
        TimeType.Hour => span.TotalHours,
        TimeType.Minute => span.TotalMinutes,
        _ => span.TotalSeconds,
    };

    /// <summary>The span's total in whole units, cut towards zero and kept inside the int range.</summary>
    public static int Whole(TimeSpan span, TimeType type) =>
        (int)Math.Clamp(Math.Truncate(Exact(span, type)), int.MinValue, int.MaxValue);
}
