namespace MergeLegion.Game.Data;

/// <summary>One enemy kind; the stage adds its scaling on top of these numbers.</summary>
public sealed class EnemyData
{
    /// <summary>1-based enemy id.</summary>
    public int id;
    public int dmg;
    public int hp;
    /// <summary>Seconds between two attacks.</summary>
    public float spd;
}
