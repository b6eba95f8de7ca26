using MergeLegion.Engine;
using MergeLegion.Game.Lang;

namespace MergeLegion.Game.Platform.Login;

/// <summary>
/// The start-up scene's front to the login and compliance kits: a stored login or the kit's
/// login screen, the player's profile, then the compliance check, whose 500 opens "GameScene".
/// The kits' answers are waited for in routines and their results posted to the game thread,
/// so every step runs there. The access token stays with the kit: it is neither logged nor kept.
/// </summary>
public sealed class PlatformLoginManager : Component
{
    public const string GameSceneName = "GameScene";
    public const string UnknownUser = " ";

    public enum LoginPhase { Starting, LoggingIn, WaitingForPlayer, Checking, Failed, Entering }

    public string gameIdentifier = "";
    public bool useTimeLimit = true;
    public bool usePaymentLimit = true;
    public bool showSwitchAccount;
    public string userIdentifier = UnknownUser;

    private ILoginKit _login = null!;
    private IComplianceKit _compliance = null!;
    private LoginSettings _settings = new();
    private RoutineHandle? _routine;
    private RoutineHandle? _recheck;
    private float _nextRetrySeconds;
    private bool _entered;
    private bool _failedBeforeLogin;

    public LoginPhase Phase { get; private set; }
    /// <summary>What went wrong, for the player, while <see cref="Phase"/> is Failed.</summary>
    public string Error { get; private set; } = "";
    /// <summary>How many times the compliance check was started.</summary>
    public int ChecksStarted { get; private set; }

    /// <summary>The kits this manager talks to (the desktop stand-ins unless the platform gives real ones).</summary>
    public ILoginKit LoginKit => _login;
    public IComplianceKit ComplianceKit => _compliance;

    protected override void Awake()
    {
        var services = PlatformServices.For(Runtime);
        _settings = services.Config(Runtime).login;
        if (gameIdentifier.Length == 0) gameIdentifier = _settings.clientId;
        (useTimeLimit, usePaymentLimit, showSwitchAccount) = (_settings.useTimeLimit, _settings.usePaymentLimit, _settings.showSwitchAccount);
        _login = services.LoginKit ?? Node.AddComponent<DesktopLoginKit>(k => k.Configure(_settings, services.UnattendedLogin));
        _compliance = services.ComplianceKit ?? Node.AddComponent<DesktopComplianceKit>(k => k.Configure(_settings));
        _nextRetrySeconds = _settings.firstRetrySeconds;
    }

    protected override void Start()
    {
        _login.Init(gameIdentifier, true, true);
        _routine = StartRoutine(TapLoginTwoAsync());
        var runtime = Runtime;
        _compliance.Init(gameIdentifier, useTimeLimit, usePaymentLimit, showSwitchAccount,
            result => runtime.Post(() => OnComplianceResult(result)), _ => { });
    }

    /// <summary>The automatic login: the stored one, else the kit's login screen; then the profile and the check.</summary>
    public IEnumerator<object?> TapLoginTwoAsync()
    {
        Phase = LoginPhase.LoggingIn;
        var token = _login.GetCurrentToken();
        yield return Until(token);
        if (token.IsCompletedSuccessfully)
        {
            Runtime.Log.Info(LogTexts.LoggedIn);
        }
        else
        {
            Runtime.Log.Info(LogTexts.NotLoggedIn);
            Phase = LoginPhase.WaitingForPlayer;
            var login = _login.Login();
            yield return Until(login);
            if (Failed(login, beforeLogin: true)) yield break;
        }
        Phase = LoginPhase.LoggingIn;
        var stored = _login.GetCurrentProfile();
        yield return Until(stored);
        if (Failed(stored)) yield break;
        var first = _login.FetchProfile();
        yield return Until(first);
        if (Failed(first)) yield break;
        var second = _login.FetchProfile();
        yield return Until(second);
        if (Failed(second)) yield break;
        userIdentifier = second.Result.openid;
        StartCheck();
    }

    /// <summary>An explicit login (the retry after a failed one): the kit's login screen, the profile, the check.</summary>
    public IEnumerator<object?> LoginTapAsync()
    {
        Phase = LoginPhase.WaitingForPlayer;
        var login = _login.Login();
        yield return Until(login);
        if (Failed(login, beforeLogin: true)) yield break;
        Phase = LoginPhase.LoggingIn;
        var profile = _login.FetchProfile();
        yield return Until(profile);
        if (Failed(profile)) yield break;
        userIdentifier = profile.Result.openid;
        StartCheck();
    }

    /// <summary>The retry control: logs in again where the last try failed.</summary>
    public void Retry()
    {
        if (Phase != LoginPhase.Failed) return;
        StopRoutine(_routine);
        Error = "";
        _routine = StartRoutine(_failedBeforeLogin ? LoginTapAsync() : TapLoginTwoAsync());
    }

    /// <summary>Runs the real-name check again for the known player.</summary>
    public void ShiMingRenZheng() => StartCheck();

    private void StartCheck()
    {
        // A check for nobody would be answered for nobody: wait until the profile names the player.
        if (string.IsNullOrWhiteSpace(userIdentifier) || _entered) return;
        Phase = LoginPhase.Checking;
        ChecksStarted++;
        _compliance.Startup(false, userIdentifier);
    }

    private void OnComplianceResult(ComplianceResult result)
    {
        if (!IsAlive) return;
        switch (result.code)
        {
            case ComplianceResult.MayPlay:
                if (_entered) return;
                _entered = true;
                StopRoutine(_recheck);
                Phase = LoginPhase.Entering;
                _compliance.EnterGame();
                Runtime.Scenes.LoadScene(GameSceneName);
                Runtime.Log.Info(LogTexts.MayPlay);
                break;
            case ComplianceResult.CheckAgain:
                // The kit asks again: wait a little longer each time, and keep one retry pending at most.
                if (_entered || _recheck != null || string.IsNullOrWhiteSpace(userIdentifier)) return;
                _recheck = StartRoutine(RecheckAfter(_nextRetrySeconds));
                _nextRetrySeconds = MathF.Min(_nextRetrySeconds * 2f, MathF.Max(_settings.firstRetrySeconds, _settings.longestRetrySeconds));
                break;
        }
    }

    private IEnumerator<object?> RecheckAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        _recheck = null;
        StartCheck();
    }

    private bool Failed(Task task, bool beforeLogin = false)
    {
        if (task.IsCompletedSuccessfully) return false;
        var error = task.Exception?.InnerException ?? new TaskCanceledException();
        if (error is LoginKitException kit) Runtime.Log.Warn($"encounter exception:{kit.Code} message:{kit.Message}");
        else Runtime.Log.Warn($"login failed: {error.GetType().Name}: {error.Message}");
        Phase = LoginPhase.Failed;
        Error = error.Message;
        _failedBeforeLogin = beforeLogin;
        return true;
    }

    private static WaitUntil Until(Task task) => new(() => task.IsCompleted);
}
