using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

/// <summary>
/// Values many components share during a run: board counts, capacity bonuses, the holy-water
/// time cut. Process memory only, never saved; the two sound switches live in the preferences.
/// </summary>
public static class Contains
{
    public static int Inventory_mageArmy_quantity;
    public static int Inventory_hunterArmy_quantity;
    public static int Inventory_paladinArmy_quantity;
    public static int Inventory_priestArmy_quantity;

    /// <summary>Seconds cut from the holy-water refill time.</summary>
    public static float time_water_reduced;

    public static int Inventory_mageArmy_quantity_added;
    public static int Inventory_hunterArmy_quantity_added;
    public static int Inventory_paladinArmy_quantity_added;
    public static int Inventory_priestArmy_quantity_added;

    /// <summary>Factor on the hero's damage.</summary>
    public static float value_boost_dmg = 1.0f;

    /// <summary>On only when the stored value is exactly 1 (missing counts as 1).</summary>
    public static bool IsSoundOn { get => SoundSwitches.IsSoundOn; set => SoundSwitches.IsSoundOn = value; }

    public static bool IsMusicOn { get => SoundSwitches.IsMusicOn; set => SoundSwitches.IsMusicOn = value; }

    static Contains() => StaticResets.Register(typeof(Contains), ResetForNewRun);


    internal static void ResetForNewRun()
    {
        Inventory_mageArmy_quantity = 0;
        Inventory_hunterArmy_quantity = 0;
        Inventory_paladinArmy_quantity = 0;
        Inventory_priestArmy_quantity = 0;
        time_water_reduced = 0f;
        Inventory_mageArmy_quantity_added = 0;
        Inventory_hunterArmy_quantity_added = 0;
        Inventory_paladinArmy_quantity_added = 0;
        Inventory_priestArmy_quantity_added = 0;
        value_boost_dmg = 1.0f;
    }
}
