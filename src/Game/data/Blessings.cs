namespace MergeLegion.Game.Data;

/// <summary>
/// What holy crystals buy: lasting blessings that survive every rebirth, one row each. A row
/// ends at its <see cref="Blessing.MaxLevel"/> (shown as "MAX"), long before any number it
/// feeds could reach its type's top.
/// </summary>
public static class Blessings
{
    public const int CoinsId = 1, HeroId = 2, SpawnId = 3, FlaskId = 4;

    public static readonly IReadOnlyList<Blessing> Rows = new Blessing[]
    {
        // Coins first: the next run's barracks come sooner, and every other purchase with them.
        new(CoinsId, () => AppLanguages.Text_Blessing_Coins, () => AppLanguages.Text_Blessing_Coins_Effect, MaxLevel: 1000, BasePrice: 2, PerLevel: 0.25f),
        new(HeroId, () => AppLanguages.Text_Blessing_Hero, () => AppLanguages.Text_Blessing_Hero_Effect, MaxLevel: 1000, BasePrice: 2, PerLevel: 0.20f),
        // Units that spawn higher make the board the quick way up again; the kinds stop at 30, so this stops at 20.
        // Its own price list: the first five levels come in the first week, then about one every four days
        // to day 60 of a player on two hours a day, so a new best unit keeps coming all game long.
        new(SpawnId, () => AppLanguages.Text_Blessing_Spawn, () => AppLanguages.Text_Blessing_Spawn_Effect, MaxLevel: 19, BasePrice: 6, PerLevel: 1f,
            Ladder: new[] { 6, 24, 54, 96, 150, 970, 1_650, 5_500, 13_000, 23_500, 33_500, 48_500, 65_000, 82_000, 102_000, 124_000, 146_000, 172_000, 197_000 }),
        // The holy-water gear: its ladder's values are the share of the refill time cut.
        new(FlaskId, () => AppLanguages.Text_Blessing_Flask, () => AppLanguages.Text_Blessing_Flask_Effect, MaxLevel: 25, BasePrice: 3, PerLevel: 0.02f, Gear: GearEnum.GearId.DecreaseWaterCoolDown),
    };

    public static Blessing? Of(int id)
    {
        foreach (var row in Rows)
            if (row.Id == id) return row;
        return null;
    }

    /// <summary>The level bought of a blessing; 0 without a save.</summary>
    public static int Level(int id) => UserData.Instance is { } user && Of(id) is { } row ? row.LevelOf(user) : 0;

    /// <summary>Share added to a kill's coins.</summary>
    public static float CoinShare(UserData user) => Of(CoinsId)!.Effect(user);

    /// <summary>Share added to the hero's hit points and damage.</summary>
    public static float HeroShare(UserData user) => Of(HeroId)!.Effect(user);

    /// <summary>Levels added to a spawned unit.</summary>
    public static int SpawnLevels(UserData user) => Of(SpawnId)!.LevelOf(user);

    /// <summary>Share of the holy-water refill time cut.</summary>
    public static float FlaskShare(UserData user) => Of(FlaskId)!.Effect(user);

    /// <summary>The level a new unit spawns at: the configured start plus the blessing, never past the kinds' top.</summary>
    public static int SpawnLevel(int configured, int kindTop)
    {
        var extra = UserData.Instance is { } user ? SpawnLevels(user) : 0;
        return (int)Math.Clamp((long)configured + extra, 1, Math.Max(1, kindTop));
    }

    /// <summary>Buys the next level with crystals; false (nothing changed) at the top or when the crystals fall short.</summary>
    public static bool TryBuy(UserData user, Blessing row)
    {
        var level = row.LevelOf(user);
        if (level >= row.MaxLevel) return false;
        var price = row.Price(level);
        if (user.gems < price) return false;
        user.AddGems(-price);
        row.SetLevel(user, level + 1);
        return true;
    }
}

/// <summary>One blessing: its texts, its ladder's end, its price rule and how much each level gives.</summary>
/// <remarks>A row with its own <see cref="Ladder"/> of prices reads them; the others cost the base times the square of the level to come.</remarks>
public sealed record Blessing(int Id, Func<string> Name, Func<string> EffectText, int MaxLevel, int BasePrice, float PerLevel,
    GearEnum.GearId Gear = GearEnum.GearId.None, IReadOnlyList<int>? Ladder = null)
{
    public int LevelOf(UserData user) => Gear != GearEnum.GearId.None ? user.GetLevelGear((int)Gear) : user.GetBlessingLevel(Id);

    public void SetLevel(UserData user, int level)
    {
        if (Gear != GearEnum.GearId.None) user.SetGear((int)Gear, level, level * PerLevel);
        else user.SetBlessingLevel(Id, level);
    }

    /// <summary>What the level bought gives: a share, or whole levels.</summary>
    public float Effect(UserData user) => Math.Clamp(LevelOf(user), 0, MaxLevel) * PerLevel;

    /// <summary>Crystals for the level after <paramref name="level"/>: the ladder's price, or the base times the square of the level to come.</summary>
    public int Price(int level)
    {
        long next = Math.Clamp(level, 0, MaxLevel) + 1L;
        if (Ladder is { Count: > 0 }) return Ladder[(int)Math.Min(next, Ladder.Count) - 1];
        return (int)Math.Min(int.MaxValue, BasePrice * next * next);
    }

    /// <summary>The effect line of a level, e.g. "+25%" or the spawn level.</summary>
    public string Describe(UserData user, int configuredSpawnLevel = 1)
    {
        var level = Math.Clamp(LevelOf(user), 0, MaxLevel);
        var shown = Id == Blessings.SpawnId ? configuredSpawnLevel + level : (int)Math.Round(level * PerLevel * 100);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, EffectText(), shown);
    }
}
