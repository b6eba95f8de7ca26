namespace MergeLegion.Game.Foundation;

/// <summary>Resets of class-wide state that a new runtime must not inherit (singleton instances and the like).</summary>
public static class StaticResets
{
    private static readonly List<Action> Resets = new();

    public static void Register(Action reset) { lock (Resets) Resets.Add(reset); }

    public static void RunAll()
    {
        Action[] all;
        lock (Resets) all = Resets.ToArray();
        foreach (var reset in all) reset();
    }
}
