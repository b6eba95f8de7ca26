namespace MergeLegion.Game.Foundation;

/// <summary>The registered HUD the battle talks to; null while no HUD is live (every call is then skipped).</summary>
public static class BattleHud
{
    static BattleHud() => StaticResets.Register(typeof(BattleHud), () => Current = null);

    public static IBattleHud? Current { get; private set; }

    public static void Register(IBattleHud hud) => Current = hud;

    /// <summary>Clears the registration only if <paramref name="hud"/> is the one registered.</summary>
    public static void Unregister(IBattleHud hud)
    {
        if (ReferenceEquals(Current, hud)) Current = null;
    }
}
