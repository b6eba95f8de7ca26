/*
 * Lists the unit kinds; member values also seed each figure's sparks.
 */
namespace MergeLegion.ArtGen.Units;

public enum Kind { Mage, Hunter, Paladin, Priest }
