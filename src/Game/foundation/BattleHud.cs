namespace MergeLegion.Game.Foundation;

/// <summary>The registered HUD the battle talks to; null while no HUD is live (every call is then skipped).</summary>
public static class BattleHud
{
    public static IBattleHud? Current { get => GameRun.Current.BattleHud; private set => GameRun.Current.BattleHud = value; }

    public static void Register(IBattleHud hud) => Current = hud;

    /// <summary>Clears the registration only if <paramref name="hud"/> is the one registered.</summary>
    public static void Unregister(IBattleHud hud)
    {
        if (ReferenceEquals(Current, hud)) Current = null;
    }
}
