/*
 * Lays out the start-up screen and connects it to the login. The artwork is added from back to
 * front, then come the advert front, the login manager and the login widgets. StartupScreen
 * receives those widgets and decides in its Update which of them show. The two buttons are
 * therefore made hidden and without an action, and get their listeners once that component exists.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Platform.Ads;
using MergeLegion.Game.Platform.Login;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>
/// The start-up scene: the title over the battle art, the advert front and the login front,
/// which opens the game scene once the player may play.
/// </summary>
public static class StartSceneBuilder
{
    public const string SceneName = "StartScene";

    /// <summary>
    /// Needs a current GameRuntime: the art and the unit sprites are read from it at once.
    /// </summary>
    public static void Build(Scene scene)
    {
        var runtime = GameRuntime.Current!;
        var art = new SceneArt(runtime);
        new Node("Main Camera").AddComponent<Camera>();
        var canvas = HudBuilder.NewCanvas("StartCanvas", 0);
        // The night forest covers the whole screen at its own proportions, cropped at the sides.
        var backdrop = Image(canvas, "Backdrop", At(0.5f, 0.5f, 0, 0, 3050, 1920), art.UiSprite("battle_bg_2"));
        backdrop.PreserveAspect = false;
        // Lies between the backdrop and the figures, so it darkens the forest by a quarter and
        // leaves the legion and the title bright.
        Image(canvas, "Shade", Fill(), null, new Color(0.05f, 0.03f, 0.08f, 0.25f));
        // The legion itself, standing on the meadow.
        (string sprite, float x, float y, float size)[] legion =
            { ("hunter_18", 150, 470, 250), ("priest_22", 930, 470, 250), ("mage_30", 360, 400, 330), ("paladin_30", 720, 400, 330) };
        // Positions count from the bottom left and mirror around x = 540. The larger inner pair
        // comes last in the array, so it overlaps the outer pair: hunter_18 reaches 275 while
        // mage_30 begins at 195.
        foreach (var (sprite, x, y, size) in legion)
            Image(canvas, "Legion_" + sprite, At(0, 0, x, y, size, size), runtime.Sprites.Get("units", sprite));
        Text(canvas, "Title", At(0.5f, 0.62f, 0, 0, 1000, 220), AppLanguages.Text_Window_Title, 150, Gold, outline: 8f);
        Text(canvas, "Subtitle", At(0.5f, 0.62f, 0, -170, 1000, 80), AppLanguages.Text_Start_Slogan, 44, Cream, outline: 4f);
        ADManager.Build();
        var login = new Node("PlatformLoginManager").AddComponent<PlatformLoginManager>();
        var status = Text(canvas, "Status", At(0.5f, 0, 0, 655, 900, 70), "", 42, Cream, outline: 4f);
        var error = Text(canvas, "LoginError", At(0.5f, 0, 0, 925, 960, 100), "", 40, Color.Hex("#FFB3A0"), outline: 4f);
        var loginButton = WideButton(canvas, art, "LoginButton", AppLanguages.Text_Login_Button);
        var retryButton = WideButton(canvas, art, "RetryButton", AppLanguages.Text_Login_Retry);
        // Added to the canvas, not to a button, because it must go on running while it switches
        // both buttons off.
        var screen = canvas.AddComponent<StartupScreen>(s =>
        {
            s.login = login; s.status = status; s.error = error; s.loginButton = loginButton.Node; s.retryButton = retryButton.Node;
        });
        loginButton.AddListener(screen.InteractLogin);
        retryButton.AddListener(screen.InteractRetry);
    }

    /// <summary>
    /// Both buttons share one place, which works because StartupScreen shows one only while waiting
    /// for the player and the other only after a failure. They cover 715 to 865 from the bottom,
    /// between the status line (up to 690) and the error (from 875).
    /// </summary>
    private static Button WideButton(Node canvas, SceneArt art, string name, string label)
    {
        var button = Button(canvas, name, At(0.5f, 0, 0, 790, 560, 150), art.UiSprite("btn_wide"), () => { });
        Text(button.Node, "Label", Fill(), label, 60, Cream, outline: 5f);
        button.Node.SetActive(false);
        return button;
    }
}
