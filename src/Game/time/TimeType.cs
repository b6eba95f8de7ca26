namespace MergeLegion.Game.Time;

/// <summary>Which whole unit a remaining or elapsed time is counted in.</summary>
public enum TimeType
{
    Hour = 0,
    Minute = 1,
    Second = 2,
}
