using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Platform.Ads;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>
/// The start-up scene: the title over the battle art, then the game scene. It is the home of
/// the login front to come; for now it moves on by itself after a moment, or at a tap.
/// </summary>
public static class StartSceneBuilder
{
    public const string SceneName = "StartScene";
    public const float SplashSeconds = 2.5f;

    public static void Build(Scene scene)
    {
        var runtime = GameRuntime.Current!;
        var art = new SceneArt(runtime);
        new Node("Main Camera").AddComponent<Camera>();
        var canvas = HudBuilder.NewCanvas("StartCanvas", 0);
        // The night forest covers the whole screen at its own proportions, cropped at the sides.
        var backdrop = Image(canvas, "Backdrop", At(0.5f, 0.5f, 0, 0, 3050, 1920), art.UiSprite("battle_bg_2"));
        backdrop.PreserveAspect = false;
        Image(canvas, "Shade", Fill(), null, new Color(0.05f, 0.03f, 0.08f, 0.25f));
        // The legion itself, standing on the meadow.
        (string sprite, float x, float y, float size)[] legion =
            { ("hunter_18", 150, 470, 250), ("priest_22", 930, 470, 250), ("mage_30", 360, 400, 330), ("paladin_30", 720, 400, 330) };
        foreach (var (sprite, x, y, size) in legion)
            Image(canvas, "Legion_" + sprite, At(0, 0, x, y, size, size), runtime.Sprites.Get("units", sprite));
        Text(canvas, "Title", At(0.5f, 0.62f, 0, 0, 1000, 220), "圣水军团", 150, Gold, outline: 8f);
        Text(canvas, "Subtitle", At(0.5f, 0.62f, 0, -170, 1000, 80), "合成圣水军团，击败一个又一个魔王！", 44, Cream, outline: 4f);
        var hint = Text(canvas, "Hint", At(0.5f, 0, 0, 160, 900, 80), "点击任意处开始", 44, Cream, outline: 4f);
        ADManager.Build();
        new Node("StartFlow").AddComponent<StartFlow>(f => f.Hint = hint);
    }

    /// <summary>Goes on to the game scene after the splash or at the first tap.</summary>
    public sealed class StartFlow : Component
    {
        public Text? Hint;
        private bool _leaving;

        protected override void Update()
        {
            if (Hint != null) Hint.Color = Hint.Color.WithAlpha(0.55f + 0.45f * MathF.Abs(MathF.Sin((float)Runtime.Clock.Time * 2.5f)));
            if (_leaving) return;
            if (Runtime.Pointer.WentUp || Runtime.Clock.Time >= SplashSeconds)
            {
                _leaving = true;
                Runtime.Scenes.LoadScene(GameSceneBuilder.SceneName);
            }
        }
    }
}
