/*
 * Supplies saves for the tests, as live UserData or as JSON text. Typical is the base: Crowded
 * refills its boards, Reborn adds rebirth progress on top, and BeforeSecondLoop serializes it
 * through Text and cuts off the later keys. Each call builds a new object, so a test may change
 * its own, but a number changed in Typical reaches the other builders too.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

internal static class SaveFixtures
{
    public const string NewPlayerJson =
        "{\"Coin\":0,\"last_id_char_played\":1,\"baseCoinRewardNum\":5000,\"highCoinRewardNum\":50000," +
        "\"adRewardRemainNum\":50,\"adConNum\":0,\"mageArmy\":[],\"hunterArmy\":[],\"paladinArmy\":[],\"priestArmy\":[]," +
        "\"mage_corps_level\":1,\"hunter_corps_level\":1,\"paladin_corps_level\":1,\"priest_corps_level\":1," +
        "\"hero_level\":1,\"level_process\":1,\"player_skill_data\":[],\"player_gear_data\":[],\"milestone_paid\":-1,\"coin_pending\":0,\"away_paid_until\":0,\"gems\":0,\"resets\":0,\"run_best_stage\":0,\"run_seconds\":0,\"blessing_data\":[],\"goals_reached\":[],\"best_hero_level\":0,\"days_played\":0,\"last_play_day\":0}";

    /// <summary>A mid-game player: units on every board, a few skills and barracks.</summary>
    public static UserData Typical()
    {
        var user = new UserData
        {
            Coin = 123456, baseCoinRewardNum = 7000, highCoinRewardNum = 70000, adRewardRemainNum = 48, adConNum = 2,
            mageArmy = new() { 5, 4, 4, 1 }, hunterArmy = new() { 3, 2 }, paladinArmy = new() { 6 }, priestArmy = new() { 2, 2, 1 },
            mage_corps_level = 6, hunter_corps_level = 4, paladin_corps_level = 6, priest_corps_level = 3,
            hero_level = 4, level_process = 57,
        };
        // Each gear gets its own pair of numbers, so mixed-up ids show: gear 2 is set with 3 and
        // 1, gear 5 with 6 and 4.
        for (var gear = 2; gear <= 5; gear++) user.SetGear(gear, gear + 1, gear - 1);
        user.SetSkill(1, 3, 0.11f, 0f, 1);
        user.SetSkill(9, 8, 0.5f, 0.5f, 1);
        return user;
    }

    /// <summary>A player with <paramref name="units"/> units of every kind.</summary>
    public static UserData Crowded(int units)
    {
        var user = Typical();
        foreach (var list in new[] { user.mageArmy, user.hunterArmy, user.paladinArmy, user.priestArmy })
        {
            list.Clear();
            // Values run from 1 to 30 and then start over, so a 31st unit is a 1 again; zero units
            // leaves the four boards empty.
            for (var i = 0; i < units; i++) list.Add(1 + i % 30);
        }
        return user;
    }

    public static string Text(UserData user) => Json.Serialize(user);

    /// <summary>A typical game three rebirths in: crystals, blessings (the holy-water gear among them), named goals, the run's clock.</summary>
    public static UserData Reborn()
    {
        var user = Typical();
        user.gems = 1234;
        user.resets = 3;
        user.run_best_stage = 61;
        user.run_seconds = 5400.25;
        user.best_hero_level = 180;
        user.SetBlessingLevel(Blessings.CoinsId, 12);
        user.SetBlessingLevel(Blessings.SpawnId, 4);
        user.SetGear((int)GearEnum.GearId.DecreaseWaterCoolDown, 7, 0.14f);
        user.goals_reached.AddRange(new[] { 1, 2, 5, 30 });
        user.days_played = 9;
        user.last_play_day = 20270104;
        return user;
    }

    /// <summary>The typical save as a build before the second loop wrote it: none of its keys.</summary>
    public static string BeforeSecondLoop()
    {
        var text = Text(Typical());
        // This relies on gems being serialized ahead of the other keys to drop, since everything
        // from its leading comma on goes. Taking the comma too keeps the JSON valid once the brace
        // is added. If the key is absent, IndexOf gives -1 and the slice throws instead of
        // returning an uncut save.
        var cut = text.IndexOf(",\"gems\":", StringComparison.Ordinal);
        return text[..cut] + "}";
    }
}
