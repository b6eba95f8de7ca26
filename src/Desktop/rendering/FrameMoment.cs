namespace MergeLegion.Desktop.Rendering;

/// <summary>What a frame held that allocates on purpose, for the frame stats to count apart.</summary>
public enum FrameMoment
{
    Steady,
    /// <summary>A boss fell: the stage goes up and the save is written.</summary>
    Kill,
    /// <summary>The hero is down (the fall, the countdown) or was made anew.</summary>
    Death,
}
