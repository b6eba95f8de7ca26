namespace MergeLegion.Game.Data;

/// <summary>One relic record; loaded and kept, read by no rule yet.</summary>
public sealed class Holy
{
    public int holy_id;
    public int level_unlock;
    public List<Ability> ability = new();
}
