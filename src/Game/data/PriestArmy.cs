namespace MergeLegion.Game.Data;

/// <summary>One priest unit level.</summary>
public sealed class PriestArmy
{
    public string armyName = "";
    public int lvl;
    public int hp;
    /// <summary>Damage of one troop of this level, as the barracks deal it.</summary>
    public int damage;
    public float attackSpeed;
    public List<Ability> ability = new();
}
