namespace MergeLegion.Game.Data;

/// <summary>One corps unit level; the four kinds share these fields and keep their own record type.</summary>
public abstract class CorpsLevelRecord
{
    public string armyName = "";
    public int lvl;
    public int hp;
    /// <summary>Damage of one troop of this level, as the barracks deal it.</summary>
    public int damage;
    public float attackSpeed;
    public List<Ability> ability = new();
}
