using MergeLegion.Engine;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

/// <summary>
/// Answers lookups into the run's balance tables (<see cref="BalanceTables"/>, read once) by id,
/// level or index. Callers share the loaded records by reference (the skills' unlock flags are written
/// into them). Writes the save at pause and quit.
/// </summary>
public sealed partial class AppManager : Singleton<AppManager>
{
    public List<HeroStats> hero_stats = new();
    public List<MageArmy> mage_data = new();
    public List<HunterArmy> hunter_data = new();
    public List<PaladinArmy> paladin_data = new();
    public List<PriestArmy> priest_data = new();
    public List<EnemyData> enemy_data = new();
    public List<BarracksLevelUp> barracks_levelup_data = new();
    public List<Skill> skill_data = new();
    public List<Holy> holy_data = new();

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        Runtime.Clock.TargetFrameRate = 60;
        Runtime.Tweens.SetCapacity(200, 50);
        Use(RunData.Current.Tables ??= BalanceTables.Load(Runtime.Assets, Runtime.Log));
        // Values a damaged save holds past the tables are pulled in once the tables are known.
        SaveGame.PullIntoRange(barracks_levelup_data);
    }

    /// <summary>Answers lookups from <paramref name="tables"/>; the global limits come into force.</summary>
    public void Use(BalanceTables tables)
    {
        GameConfig.Instance = tables.Config;
        hero_stats = tables.Heroes;
        enemy_data = tables.Enemies;
        mage_data = tables.Mages;
        hunter_data = tables.Hunters;
        paladin_data = tables.Paladins;
        priest_data = tables.Priests;
        skill_data = tables.Skills;
        barracks_levelup_data = tables.Barracks;
        holy_data = tables.Holys;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        SaveGame.Save();
        SaveGame.SaveCDKey();
        StatsBook.Current.SaveIfChanged(Runtime);
    }

    protected override void OnApplicationQuit()
    {
        SaveGame.Save();
        StatsBook.Current.SaveIfChanged(Runtime);
    }
}
