namespace MergeLegion.Game.Data;

public static class GearEnum
{
    /// <summary>Gear 1 cuts the holy-water refill time; gears 2–5 are the barracks of the four kinds.</summary>
    public enum GearId
    {
        None = 0,
        DecreaseWaterCoolDown = 1,
        IncreaseSlotMageArmy = 2,
        IncreaseSlotHunterArmy = 3,
        IncreaseSlotPaladinArmy = 4,
        IncreaseSlotPriestArmy = 5,
    }
}
