using MergeLegion.Engine;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

/// <summary>
/// Reads every balance table when the game scene is created and answers lookups by id, level or
/// index. Callers share the loaded records by reference (the skills' unlock flags are written
/// into them). Writes the save at pause and quit.
/// </summary>
public sealed partial class AppManager : Singleton<AppManager>
{
    // Table documents under the assets folder (scene data).
    public string data_hero = "config/heroes.json";
    public string data_enemy = "config/enemies.json";
    public string data_mageArmys = "config/mage_army.json";
    public string data_hunterArmys = "config/hunter_army.json";
    public string data_paladinArmys = "config/paladin_army.json";
    public string data_priestArmys = "config/priest_army.json";
    public string data_barracks_levelup = "config/barracks.json";
    public string game_config = "config/game_config.json";
    public string data_skill = "config/skills.json";
    public string data_holys = "config/holys.json";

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
        InitGameConfig();
        InitDefaultDataHero();
        InitDefaultDataEnemy();
        InitDefaultDataMageArmy();
        InitDefaultDataHunterArmy();
        InitDefaultDataPaladinArmy();
        InitDefaultDataPriestArmy();
        InitDefaultDataSkill();
        InitDefaultDataBarracksLevelUp();
        InitDefaultDataHoly();
        SaveGame.PullIntoRange(barracks_levelup_data);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        SaveGame.Save();
        SaveGame.SaveCDKey();
    }

    protected override void OnApplicationQuit() => SaveGame.Save();

    public void InitGameConfig() => GameConfig.Instance = ConfigDocuments.LoadGameConfig(Runtime.Assets, game_config, Runtime.Log);

    public void InitDefaultDataHero()
    {
        hero_stats = ConfigDocuments.LoadList<HeroStats>(Runtime.Assets, data_hero);
        ConfigDocuments.RequireAny(hero_stats, data_hero);
    }

    public void InitDefaultDataEnemy()
    {
        enemy_data = ConfigDocuments.LoadList<EnemyData>(Runtime.Assets, data_enemy);
        ConfigDocuments.RequireAny(enemy_data, data_enemy);
    }

    public void InitDefaultDataMageArmy()
    {
        mage_data = ConfigDocuments.LoadList<MageArmy>(Runtime.Assets, data_mageArmys);
        ConfigDocuments.RequireLevels(mage_data, r => r.lvl, GameConfig.Instance.max_mageArmy_level, data_mageArmys);
    }

    public void InitDefaultDataHunterArmy()
    {
        hunter_data = ConfigDocuments.LoadList<HunterArmy>(Runtime.Assets, data_hunterArmys);
        ConfigDocuments.RequireLevels(hunter_data, r => r.lvl, GameConfig.Instance.max_hunterArmy_level, data_hunterArmys);
    }

    public void InitDefaultDataPaladinArmy()
    {
        paladin_data = ConfigDocuments.LoadList<PaladinArmy>(Runtime.Assets, data_paladinArmys);
        ConfigDocuments.RequireLevels(paladin_data, r => r.lvl, GameConfig.Instance.max_paladinArmy_level, data_paladinArmys);
    }

    public void InitDefaultDataPriestArmy()
    {
        priest_data = ConfigDocuments.LoadList<PriestArmy>(Runtime.Assets, data_priestArmys);
        ConfigDocuments.RequireLevels(priest_data, r => r.lvl, GameConfig.Instance.max_priestArmy_level, data_priestArmys);
    }

    public void InitDefaultDataSkill()
    {
        skill_data = ConfigDocuments.LoadList<Skill>(Runtime.Assets, data_skill);
        ConfigDocuments.RequireSkills(skill_data, data_skill);
    }

    public void InitDefaultDataBarracksLevelUp()
    {
        barracks_levelup_data = ConfigDocuments.LoadList<BarracksLevelUp>(Runtime.Assets, data_barracks_levelup);
        ConfigDocuments.RequireLadders(barracks_levelup_data, data_barracks_levelup);
    }

    public void InitDefaultDataHoly() => holy_data = ConfigDocuments.LoadList<Holy>(Runtime.Assets, data_holys);
}
