namespace MergeLegion.Autoplay;

/// <summary>How the autoplayed player lives with the game: minutes on, minutes away, whether they watch adverts and take the rebirth.</summary>
public sealed record Rhythm
{
    /// <summary>The default: two hours on, three hours away.</summary>
    public double PlayMinutes { get; init; } = 120;
    public double AwayMinutes { get; init; } = 180;
    public bool Adverts { get; init; } = true;
    public bool Rebirth { get; init; } = true;

    public double PlaySeconds => PlayMinutes * 60;
    public double AwaySeconds => AwayMinutes * 60;
}
