namespace MergeLegion.Game.Data;

public sealed partial class AppManager
{
    /// <summary>The record of that hero id, or a new all-zero record (not stored) when there is none.</summary>
    public HeroStats GetHeroStats(int id) => hero_stats.Find(r => r.id == id) ?? new HeroStats();

    public MageArmy? GetDataMageArmy(int level) => mage_data.Find(r => r.lvl == level);
    public HunterArmy? GetDataHunterArmy(int level) => hunter_data.Find(r => r.lvl == level);
    public PaladinArmy? GetDataPaladinArmy(int level) => paladin_data.Find(r => r.lvl == level);
    public PriestArmy? GetDataPriestArmy(int level) => priest_data.Find(r => r.lvl == level);

    /// <summary>Callers pass 0-based ids: the record whose id is <paramref name="id"/> + 1, else the first record.</summary>
    public EnemyData? GetDataEnemy(int id)
    {
        var wanted = id + 1;
        return enemy_data.Find(r => r.id == wanted) ?? (enemy_data.Count > 0 ? enemy_data[0] : null);
    }

    public Skill? GetDataSkill(AbilityEnum.AbilityId ability_id) => skill_data.Find(r => r.ability_id == (int)ability_id);

    public Skill? GetSkillByIndex(int index) => index >= 0 && index < skill_data.Count ? skill_data[index] : null;

    /// <summary>Always 10: the hero dialog lists skills from index 8 up to this bound.</summary>
    public int GetLengthHeroSkill() => 10;

    public BarracksLevelUp? GetBarracksLevelUpByIndex(int index) =>
        index >= 0 && index < barracks_levelup_data.Count ? barracks_levelup_data[index] : null;

    public int GetLengthBarracksLevelUp() => barracks_levelup_data.Count;

    /// <summary>Row <paramref name="level"/> − 1; past the ladder's end, the last row.</summary>
    public BarracksLevelUp.detail GetDataBarrackDetail(BarracksLevelUp barracklevelUp, int level)
    {
        var rows = barracklevelUp?.barracks_detail;
        if (rows == null || rows.Count == 0) return new BarracksLevelUp.detail();
        var index = level - 1;
        if (index >= rows.Count) return rows[^1];
        return rows[Math.Max(index, 0)];
    }

    /// <summary>Row <paramref name="level"/> − 1; past the end, the first row (not the last).</summary>
    public Skill.detail GetDataSkillDetail(Skill skill, int level)
    {
        var rows = skill?.skill_detail;
        if (rows == null || rows.Count == 0) return new Skill.detail();
        var index = level - 1;
        return index >= 0 && index < rows.Count ? rows[index] : rows[0];
    }
}
