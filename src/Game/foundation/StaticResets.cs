namespace MergeLegion.Game.Foundation;

/// <summary>
/// The one place class-wide state is reset when a runtime is created or ends, so a new run (or
/// test) inherits nothing. A class that keeps such state registers its reset from its static
/// constructor, which runs before its statics are first touched; a class never touched has
/// nothing to reset.
/// </summary>
public static class StaticResets
{
    private static readonly List<(Type Owner, Action Reset)> Resets = new();

    /// <summary>Adds the reset of <paramref name="owner"/>'s class-wide state (once per owner; a second registration is ignored).</summary>
    public static void Register(Type owner, Action reset)
    {
        lock (Resets)
        {
            foreach (var entry in Resets)
                if (entry.Owner == owner) return;
            Resets.Add((owner, reset));
        }
    }

    /// <summary>True once <paramref name="owner"/> has registered its reset.</summary>
    public static bool IsRegistered(Type owner)
    {
        lock (Resets)
        {
            foreach (var entry in Resets)
                if (entry.Owner == owner) return true;
            return false;
        }
    }

    /// <summary>Every owner registered so far.</summary>
    public static Type[] Owners()
    {
        lock (Resets) return Resets.Select(e => e.Owner).ToArray();
    }

    /// <summary>Runs every registered reset, in registration order.</summary>
    public static void RunAll()
    {
        Action[] all;
        lock (Resets) all = Resets.Select(e => e.Reset).ToArray();
        foreach (var reset in all) reset();
    }
}
