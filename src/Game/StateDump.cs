using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game;

/// <summary>
/// What a run ended with, written as JSON when the host is asked to (--dump-state): scripts
/// that drive the real window check it against what their clicks should have done.
/// </summary>
public sealed class StateDump
{
    public long frames { get; init; }
    public int coins { get; init; }
    public int stage { get; init; }
    public int hero_level { get; init; }
    public bool music_on { get; init; }
    public bool sound_on { get; init; }
    public int ads_left_today { get; init; }
    public List<KindDump> kinds { get; init; } = new();
    public List<PlayerSupportData> barracks { get; init; } = new();
    public List<PlayerSupportData> skills { get; init; } = new();
    /// <summary>Codes still redeemable (a redeemed one leaves this list).</summary>
    public List<string> codes_left { get; init; } = new();

    public sealed class KindDump
    {
        public string kind { get; init; } = "";
        public int count { get; init; }
        public int capacity { get; init; }
        public int best_level { get; init; }
        public List<int> units { get; init; } = new();
    }

    /// <summary>The state now; a run whose save was never loaded dumps the defaults.</summary>
    public static StateDump Capture(long frames)
    {
        var user = SaveGame.Current() ?? new UserData();
        return new StateDump
        {
            frames = frames,
            coins = user.Coin,
            stage = user.level_process,
            hero_level = user.hero_level,
            music_on = SoundSwitches.IsMusicOn,
            sound_on = SoundSwitches.IsSoundOn,
            ads_left_today = user.adRewardRemainNum,
            kinds = CorpsKinds.Rows.Select(k => new KindDump
            {
                kind = k.Id.ToString(), count = k.Count, capacity = k.Capacity, best_level = k.HighestLevel(user),
                units = new List<int>(k.SaveList(user) ?? new List<int>()),
            }).ToList(),
            barracks = new List<PlayerSupportData>(user.player_gear_data ?? new()),
            skills = new List<PlayerSupportData>(user.player_skill_data ?? new()),
            codes_left = new List<string>(CDKeyData.Instance?.cd_key ?? new List<string>()),
        };
    }
}
