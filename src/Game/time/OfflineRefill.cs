namespace MergeLegion.Game.Time;

/// <summary>
/// A one-at-a-time refill (holy water) carried on across time away, as its timer would have
/// run: whole refills while below the capacity, the rest as progress towards the next one.
/// Stored values from the preferences are pulled into range first.
/// </summary>
public static class OfflineRefill
{
    public static (int count, float progress) After(int count, float progress, int capacity, float refillSeconds, double awaySeconds)
    {
        capacity = Math.Max(0, capacity);
        count = Math.Clamp(count, 0, capacity);
        progress = float.IsFinite(progress) && progress > 0 ? progress : 0f;
        if (count >= capacity) return (capacity, 0f);
        if (!(refillSeconds > 0)) return (capacity, 0f);
        progress = Math.Min(progress, refillSeconds);
        var away = double.IsFinite(awaySeconds) && awaySeconds > 0 ? awaySeconds : 0;
        var total = progress + away;
        var refills = Math.Floor(total / refillSeconds);
        if (count + refills >= capacity) return (capacity, 0f);
        return (count + (int)refills, (float)(total - refills * refillSeconds));
    }
}
