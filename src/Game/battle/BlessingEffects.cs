using MergeLegion.Game.Data;

namespace MergeLegion.Game.Battle;

/// <summary>
/// Puts the crystal blessings and the named goals' rewards on the hero's stats: hit points and damage (the troops' blows
/// too), the kill's coin share and the holy-water refill. Each first takes its own entries off, so applying again never stacks.
/// </summary>
public static class BlessingEffects
{
    // The tag of the blessings' modifiers (compared by identity).
    private static readonly object Tag = new();

    /// <summary>The refill cut of the skills and the blessing together stays below this share.</summary>
    public const float MaxRefillCut = 0.8f;

    public static void Apply()
    {
        var run = RunData.Current;
        run.TroopShare = 0;
        if (UserData.Instance is not { } user) return;
        // The blessings and the named goals' small rewards lie on the same stats.
        var hero = Blessings.HeroShare(user) + NamedGoals.Share(user, NamedGoals.Bonus.Hero);
        // The hero's share also lifts every troop's blow: the army fights as one.
        run.TroopShare = hero;
        Put(Hero.HP, hero, StatModType.PercentMult);
        Put(Hero.DAMAGE, hero, StatModType.PercentMult);
        Put(Hero.EARN_COIN, Blessings.CoinShare(user) + NamedGoals.Share(user, NamedGoals.Bonus.Coins), StatModType.Add);
        Hero.HOLYWATER_TIME.RemoveAllModifiersFromSource(Tag);
        var room = Math.Max(0f, MaxRefillCut - Hero.HOLYWATER_TIME.Value);
        Put(Hero.HOLYWATER_TIME, Math.Min(Blessings.FlaskShare(user), room), StatModType.Add);
        // The flask reads its refill time when told its gear changed.
        Foundation.ActionExtension.PostActionEvent(Foundation.ActionEnums.ActionID.RefreshGear, (int)GearEnum.GearId.DecreaseWaterCoolDown);
    }

    /// <summary>A troop's damage with the blessings' share added, held inside 32 bits.</summary>
    public static int OnTroops(int damage) => RunData.Current.TroopShare is var share && share <= 0
        ? damage : (int)Math.Clamp(damage * (1.0 + share), int.MinValue, int.MaxValue);

    private static void Put(CharacterStat stat, float value, StatModType type)
    {
        stat.RemoveAllModifiersFromSource(Tag);
        if (value > 0) stat.AddModifier(new StatModifier(value, type, Tag));
    }
}
