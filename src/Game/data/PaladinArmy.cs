namespace MergeLegion.Game.Data;

/// <summary>One paladin unit level.</summary>
public sealed class PaladinArmy
{
    public string armyName = "";
    public int lvl;
    public int hp;
    /// <summary>Damage of one troop of this level, as the barracks deal it.</summary>
    public int damage;
    public float attackSpeed;
    public List<Ability> ability = new();
}
