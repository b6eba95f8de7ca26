using MergeLegion.Engine;
using MergeLegion.Game.Platform;

namespace MergeLegion.Autoplay;

/// <summary>
/// The machine's clock as the autoplayed game sees it: a fixed start plus the game time played,
/// plus every absence the player has taken. Hours of play then cross real days and nights.
/// </summary>
public sealed class PlayClock : IDeviceClock
{
    // A fixed start keeps runs repeatable; 08:00 in China so the first day change comes after 16 h.
    private static readonly DateTime Start = new(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);

    public GameRuntime? Runtime { get; set; }

    /// <summary>Seconds spent away from the game so far.</summary>
    public double AwaySeconds { get; private set; }

    public DateTime UtcNow => Start.AddSeconds((Runtime?.Clock.UnscaledTime ?? 0) + AwaySeconds);
    public TimeZoneInfo Zone { get; } = TimeZoneInfo.CreateCustomTimeZone("autoplay+8", TimeSpan.FromHours(8), "China", "China");

    public void Away(double seconds) => AwaySeconds += seconds;
}
