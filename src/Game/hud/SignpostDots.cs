using MergeLegion.Engine;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Signposts;

namespace MergeLegion.Game.Hud;

/// <summary>
/// The dots on the bottom panel's dialog buttons: each shows while its dialog offers something
/// the player has not looked at, and goes once that dialog is opened.
/// </summary>
public sealed class SignpostDots : Component
{
    public Node? hero_dot, barracks_dot, shop_dot, map_dot;

    private double _next;

    protected override void Update()
    {
        if (Runtime.Clock.UnscaledTime < _next) return;
        _next = Runtime.Clock.UnscaledTime + SignpostBook.Period;
        var book = SignpostBook.Current;
        Show(book, hero_dot, SignpostPlace.Hero, DialogEnum.DialogId.HeroInfor);
        Show(book, barracks_dot, SignpostPlace.Barracks, DialogEnum.DialogId.Barracks);
        Show(book, shop_dot, SignpostPlace.Shop, DialogEnum.DialogId.Shop);
        Show(book, map_dot, SignpostPlace.Map, DialogEnum.DialogId.Map);
    }

    private static void Show(SignpostBook book, Node? dot, SignpostPlace place, DialogEnum.DialogId dialog)
    {
        if (dot == null) return;
        if (DialogExtension.IsDialogEnabled(dialog)) book.Look(place);
        var shown = book.Shows(place);
        if (dot.ActiveSelf != shown) dot.SetActive(shown);
    }
}
