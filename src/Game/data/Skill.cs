namespace MergeLegion.Game.Data;

/// <summary>
/// One hero or barracks skill. The record is shared: the game writes <see cref="level_unlock"/>
/// into the loaded record when the skill becomes available.
/// </summary>
public sealed class Skill
{
    public int ability_id;
    /// <summary>0 locked, 1 unlocked.</summary>
    public int level_unlock;
    /// <summary>Level the owner (barracks or hero) must reach before the skill can be unlocked.</summary>
    public int minlevel_unlock;
    /// <summary>Coins per re-roll.</summary>
    public int price;
    /// <summary>One row per grade, grade 1 first.</summary>
    public List<detail> skill_detail = new();

    /// <summary>One grade of a skill.</summary>
#pragma warning disable IDE1006, CS8981 // the lower-case name is the game's own
    public sealed class detail
#pragma warning restore IDE1006, CS8981
    {
        /// <summary>The grade's quality word (the key is spelled this way in the documents).</summary>
        public string orer_name = "";
        public float value;
        /// <summary>Despite its name, the ability's second value at this grade.</summary>
        public float prob;
        public int price;
    }
}
