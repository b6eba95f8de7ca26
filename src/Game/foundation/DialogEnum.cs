/*
 * Dialog ids, cast to int as the manager's registry keys, so values must stay distinct.
 */
namespace MergeLegion.Game.Foundation;

public static class DialogEnum
{
    public enum DialogId { None = 0, Shop = 1, HeroInfor = 2, Army = 3, Barracks = 4, Setting = 5, WelcomeBack = 6, Map = 7, HowToPlay = 8, Rebirth = 9, Goals = 10 }
}
