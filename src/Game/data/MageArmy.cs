namespace MergeLegion.Game.Data;

/// <summary>One mage unit level.</summary>
public sealed class MageArmy
{
    public string armyName = "";
    public int lvl;
    public int hp;
    /// <summary>Damage of one troop of this level, as the barracks deal it.</summary>
    public int damage;
    public float attackSpeed;
    public List<Ability> ability = new();
}
