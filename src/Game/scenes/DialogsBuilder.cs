using MergeLegion.Engine;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Platform.Ads;
using MergeLegion.Game.Progression.Shop;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The progression dialogs on their own canvas, above the HUD and below the message popup.</summary>
public static class DialogsBuilder
{
    /// <summary>Skill rows made at start: eight for the barracks, two for the hero.</summary>
    public const int SkillRows = 10;

    public static void Build(SceneArt art)
    {
        IconTables(art);
        new Node("SkillRowPool").AddComponent<PoolGlobalRegister>(r => r.poolData = new[]
        {
            new PoolData<PoolEnums.PoolGlobalId>(PoolEnums.PoolGlobalId.Skill_property, DialogSkillRowBuilder.Prefab(art), SkillRows, true),
        });

        var canvas = HudBuilder.NewCanvas("DialogCanvas", HudBuilder.DialogOrder);
        SettingsDialogBuilder.Build(canvas, art);
        var flight = CoinLayer(canvas, art);
        DialogShopBuilder.Build(canvas, art, flight, ShowAdvert);
        DialogBarracksBuilder.Build(canvas, art);
        DialogHeroBuilder.Build(canvas, art);
        HowToPlayBuilder.Build(canvas, art);
        flight.Node.SetAsLastSibling();
    }

    /// <summary>The advert front of the start-up scene; without one (a scene started alone) no advert is ready.</summary>
    private static void ShowAdvert(Action<bool> completion)
    {
        if (ADManager.Instance is { vidSce: { } front }) front.showVideo(completion);
        else completion(false);
    }

    private static void IconTables(SceneArt art)
    {
        var app = Singleton<AppManager>.InstanceAwake();
        if (app == null) return;
        app.skill_image = new SkillImage
        {
            skillAtlas = art.Ui,
            skill_icons = Enumerable.Range(1, 10).Select(id => new SkillImage.SkillIcon { id = id, name = $"skill_{id:00}" }).ToArray(),
        };
        app.barrack_image = new BarracksImage
        {
            battacksAtlas = art.Ui,
            barracks_icons = Enumerable.Range(1, 5).Select(id => new BarracksImage.BarrackIcon { id = (GearEnum.GearId)id, name = $"barracks_{id}" }).ToArray(),
        };
    }

    /// <summary>Flying coins above every dialog, landing on the top bar's coin icon.</summary>
    private static CoinFlight CoinLayer(Node canvas, SceneArt art)
    {
        var target = GameRuntime.Current!.FindObjectOfType<TopUIPanel>()!.transform_coin;
        var layer = Panel(canvas, "FlyingCoins", Fill());
        return layer.AddComponent<CoinFlight>(f => { f.coinSprite = art.UiSprite("coin"); f.target = target; });
    }
}
