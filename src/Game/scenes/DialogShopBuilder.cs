/*
 * Builds the coin shop's nodes and hands them to the ShopDialog component that runs it. Build lays
 * out the counts card, calls Offer once for the advert offer and once for the free one, and copies
 * the views Offer returns into the dialog's fields. The button handlers capture the dialog
 * variable before it is assigned and read it only on a click.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Shop;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The coin shop: today's counts on top, then the advert offer and the free offer, each with its cool-down face.</summary>
public static class DialogShopBuilder
{
    /// <summary>
    /// The flight and showVideo are only passed on to the dialog; showVideo may be null and is not
    /// checked here.
    /// </summary>
    public static ShopDialog Build(Node canvas, SceneArt art, CoinFlight flight, Action<Action<bool>>? showVideo)
    {
        var frame = DialogFrameBuilder.Build(canvas, art, "ShopDialog", AppLanguages.Text_Shop_Title, 940, 1120);
        ShopDialog dialog = null!;

        var counts = Card(frame.Body, art, "Counts", At(0.5f, 1, 0, -60, 852, 110));
        var remain = Label(counts, "Remain", At(0, 0.5f, 36, 0, 400, 70, pivotX: 0), "", 38);
        var total = Text(counts, "Total", At(1, 0.5f, -36, 0, 400, 70, pivotX: 1), "", 38, Cream, TextAnchor.MiddleRight);

        // Centred at 330 and 360 high, this card covers 150 to 510 below the body's top; the free
        // offer at 730 covers 550 to 910, 40 lower. Both cool-down buttons call the same handler.
        var high = Offer(frame.Body, art, "High", AppLanguages.Text_Shop_High, AppLanguages.Text_Shop_Watch, -330, 3,
            () => dialog.HightRewardCoinEvent(), () => dialog.RewardCoinCoolEvent());
        var low = Offer(frame.Body, art, "Base", AppLanguages.Text_Shop_Base, AppLanguages.Text_Shop_Claim, -730, 1,
            () => dialog.BaseRewardCoinEvent(), () => dialog.RewardCoinCoolEvent());
        // Left of the free reward's button: how many of the ten adverts that open it are watched.
        var progress = Text(frame.Body.FindChild("BaseOffer")!, "BaseProgress", At(0, 0, 300, 84, 200, 96, pivotX: 0), "", 32, Cream, TextAnchor.MiddleLeft, outline: 2f);
        progress.Node.AddComponent<ShrinkToFit>();

        dialog = frame.Host.AddComponent<ShopDialog>(d =>
        {
            frame.Attach(d, DialogEnum.DialogId.Shop);
            // The advert offer's button fills two fields, this one and hightRewardBtn.
            d.mainButton = high.button;
            d.remainNumText = remain;
            d.conNumText = total;
            d.baseProgressText = progress;
            d.highCoinRewardNumText = high.amount;
            d.baseCoinRewardNumText = low.amount;
            d.hightRewardBtn = high.button;
            d.baseRewardBtn = low.button;
            d.hightRewardCoolBtn = high.coolButton;
            d.baseRewardCoolBtn = low.coolButton;
            d.highCoolTimeText = high.coolText;
            d.baseCoolTimeText = low.coolText;
            d.highStartPos = high.coins;
            d.baseStartPos = low.coins;
            d.coinFlight = flight;
            d.showVideo = showVideo;
        });
        frame.Close.AddListener(dialog.InteractClose);
        return dialog;
    }

    /// <summary>
    /// Carries the parts of one offer card that the dialog needs later; the title and the button's
    /// label stay as built.
    /// </summary>
    private sealed record OfferViews(Text amount, Button button, Button coolButton, Text coolText, Node coins);

    /// <summary>One offer card: a heap of coins, its title and amount, and the button with its cool-down twin in the same place.</summary>
    private static OfferViews Offer(Node body, SceneArt art, string name, string title, string action, float y, int heap, Action onClick, Action onCool)
    {
        // The card's name is part of the contract: Build finds "BaseOffer" by it to add the
        // progress text.
        var card = Card(body, art, name + "Offer", At(0.5f, 1, 0, y, 852, 360));
        var coins = Panel(card, name + "Coins", At(0, 0.5f, 150, 10, 220, 220));
        // Spreads the coins 60 apart around the middle and lifts every second one. A heap of 3
        // gives x of -60, 0 and 60 with y of -20, 20 and -20; a single coin sits at 0, 0.
        for (var i = 0; i < heap; i++)
            Image(coins, "Coin" + i, At(0.5f, 0.5f, (i - (heap - 1) / 2f) * 60, heap == 1 ? 0 : (i % 2) * 40 - 20, 150, 150), art.UiSprite("coin"));
        Label(card, name + "Title", At(0, 1, 300, -70, 520, 64, pivotX: 0), title, 44, Gold);
        var amount = Label(card, name + "Amount", At(0, 1, 300, -150, 520, 80, pivotX: 0), "", 58);
        var (button, _) = WideButton(card, art, name + "Reward", At(1, 0, -186, 84, 300, 112), action, onClick, 44);
        // Has the same rectangle as the reward button and its own handler. It starts hidden, so
        // the reward button is the one seen first.
        var cool = Button(card, name + "Cool", At(1, 0, -186, 84, 300, 112), art.UiSprite("btn_wide_gray"), onCool);
        var coolText = Text(cool.Node, "Time", Fill(20, 8, 20, 12), "00 : 00", 42, Cream, outline: 3f);
        cool.Node.SetActive(false);
        return new OfferViews(amount, button, cool, coolText, coins);
    }
}
