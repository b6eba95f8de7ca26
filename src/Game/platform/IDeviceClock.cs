namespace MergeLegion.Game.Platform;

/// <summary>The machine's clock and time zone, as the player has set them.</summary>
public interface IDeviceClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo Zone { get; }
}

/// <summary>The real clock of this machine.</summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    public static readonly SystemDeviceClock Shared = new();
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}
