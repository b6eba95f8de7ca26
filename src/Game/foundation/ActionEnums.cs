/*
 * Names the events of the action bus, whose dispatcher casts each id to int to find its listeners,
 * so equal numbers would share one chain.
 */
namespace MergeLegion.Game.Foundation;

public static class ActionEnums
{
    public enum ActionID
    {
        None = 0,
        RefreshInventoryCount = 1,
        UpgradeItemCell = 2,
        RefreshCoin = 3,
        RefreshDiamond = 4,
        RefreshAds = 5,
        AddDiamondUI = 6,
        AddCoinUI = 7,
        RefreshAbility = 8,
        RefreshGear = 9,
        RefreshBoost = 10,
        EquipItem = 11,
        RefreshHeroinfo = 12,
        RefreshBarrack = 13,
        RefreshShop = 14,
    }
}
