using MergeLegion.Engine;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Platform.Login;

namespace MergeLegion.Game.Scenes;

/// <summary>
/// The start-up screen's controls over the login front: a status line while the kits work, the
/// desktop kit's "登录" button while it waits for the player, and the error with a retry
/// button when a login fails. Enter presses the shown button; Esc closes the login screen.
/// </summary>
public sealed class StartupScreen : Component
{
    public PlatformLoginManager login = null!;
    public Text status = null!;
    public Text error = null!;
    public Node loginButton = null!;
    public Node retryButton = null!;

    private DesktopLoginKit? DesktopKit => login.LoginKit as DesktopLoginKit;

    /// <summary>The "登录" button: completes the desktop kit's login screen.</summary>
    public void InteractLogin() => DesktopKit?.ConfirmLogin();

    public void InteractRetry() => login.Retry();

    protected override void Update()
    {
        var waiting = login.Phase == PlatformLoginManager.LoginPhase.WaitingForPlayer && DesktopKit is { AwaitingPlayer: true };
        var failed = login.Phase == PlatformLoginManager.LoginPhase.Failed;
        loginButton.SetActive(waiting);
        retryButton.SetActive(failed);
        error.Node.SetActive(failed);
        if (failed) error.Value = string.Format(AppLanguages.Text_Login_Failed, login.Error);
        status.Value = login.Phase switch
        {
            PlatformLoginManager.LoginPhase.WaitingForPlayer => waiting ? AppLanguages.Text_Login_Prompt : AppLanguages.Text_Login_Working,
            PlatformLoginManager.LoginPhase.Checking => AppLanguages.Text_Login_Checking,
            PlatformLoginManager.LoginPhase.Entering => AppLanguages.Text_Login_Entering,
            PlatformLoginManager.LoginPhase.Failed => "",
            _ => AppLanguages.Text_Login_Working,
        };
        status.Color = status.Color.WithAlpha(0.6f + 0.4f * MathF.Abs(MathF.Sin((float)Runtime.Clock.UnscaledTime * 2.5f)));

        var keys = Runtime.Keyboard;
        if (keys.GetKeyDown(Key.Enter))
        {
            if (waiting) InteractLogin();
            else if (failed) InteractRetry();
        }
        if (keys.GetKeyDown(Key.Escape) && waiting) DesktopKit?.CancelLogin();
    }
}
