namespace MergeLegion.Game.Data;

/// <summary>One saved skill entry (keyed by ability id) or gear entry (keyed by gear id).</summary>
public sealed class PlayerSupportData
{
    public int id;
    /// <summary>Skill grade, or barracks level.</summary>
    public int level;
    public float value;
    /// <summary>A skill's second value; 0 for gear.</summary>
    public float sec_value;
    /// <summary>A skill's unlock flag; 0 for gear.</summary>
    public int skill_lock;
}
