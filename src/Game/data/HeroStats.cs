namespace MergeLegion.Game.Data;

/// <summary>The hero's base numbers at one hero id; the hero level adds its growth on top.</summary>
public sealed class HeroStats
{
    public int id;
    public int lvl;
    public float exp;
    public float hp;
    public int dmg;
    public float spd;
    /// <summary>Chance of a critical hit, 0..1.</summary>
    public float crit_rate;
    /// <summary>Bonus share of a critical hit: 0.5 deals 150 %.</summary>
    public float crit_damage;
    public float dodge_rate;
}
