namespace MergeLegion.Game.Data;

/// <summary>Kind of corps unit and board tab. Per-kind data always comes in this order.</summary>
public enum TabCorpsInventoryId
{
    None = 0,
    MageArmy = 1,
    HunterArmy = 2,
    PaladinArmy = 3,
    PriestArmy = 4,
}
