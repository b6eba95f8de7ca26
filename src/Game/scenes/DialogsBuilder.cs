using MergeLegion.Engine;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Progression.Shop;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The progression dialogs on their own canvas, above the HUD and below the message popup.</summary>
public static class DialogsBuilder
{
    public static void Build(SceneArt art)
    {
        var canvas = HudBuilder.NewCanvas("DialogCanvas", HudBuilder.DialogOrder);
        SettingsDialogBuilder.Build(canvas, art);
        var flight = CoinLayer(canvas, art);
        DialogShopBuilder.Build(canvas, art, flight, null);
        flight.Node.SetAsLastSibling();
    }

    /// <summary>Flying coins above every dialog, landing on the top bar's coin icon.</summary>
    private static CoinFlight CoinLayer(Node canvas, SceneArt art)
    {
        var target = GameRuntime.Current!.FindObjectOfType<TopUIPanel>()!.transform_coin;
        var layer = Panel(canvas, "FlyingCoins", Fill());
        return layer.AddComponent<CoinFlight>(f => { f.coinSprite = art.UiSprite("coin"); f.target = target; });
    }
}
