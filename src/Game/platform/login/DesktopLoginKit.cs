using System.Security.Cryptography;
using System.Text;
using MergeLegion.Engine;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Platform.Login;

/// <summary>
/// The desktop's login kit. The first login makes the player's open identifier and keeps it in
/// the preferences with a seal (a keyed hash); a later start finds it and is logged in. The
/// access token is derived from the client key whenever it is asked for, so it is never
/// written anywhere. Answers come after a short delay on the game clock, as a network would.
/// </summary>
public sealed class DesktopLoginKit : Component, ILoginKit
{
    public const string OpenIdKey = "LoginOpenId";
    public const string SealKey = "LoginSeal";
    public static string PlayerName => AppLanguages.Text_Login_Player_Name;

    private readonly List<(double due, Action answer)> _pending = new();
    private LoginSettings _settings = new();
    private bool _unattended;
    private string _clientId = "";
    private TaskCompletionSource<AccessToken>? _login;

    /// <summary>True while the login screen waits for the player (the "登录" button).</summary>
    public bool AwaitingPlayer => _login != null;

    internal void Configure(LoginSettings settings, bool unattended) { _settings = settings; _unattended = unattended; }

    public void Init(string clientId, bool isCN, bool roundCorner) => _clientId = clientId;

    public Task<AccessToken> GetCurrentToken() => Answer(() => Stored() is { } id ? TokenFor(id) : throw NotLoggedIn());
    public Task<LoginProfile> GetCurrentProfile() => Answer(() => Stored() is { } id ? Profile(id) : throw NotLoggedIn());
    public Task<LoginProfile> FetchProfile() => Answer(() => Stored() is { } id ? Profile(id) : throw NotLoggedIn());

    public Task<AccessToken> Login()
    {
        _login?.TrySetException(new LoginKitException(3, AppLanguages.Text_Login_Cancelled));
        _login = new TaskCompletionSource<AccessToken>();
        // A scripted run has nobody to press the button: it logs in by itself after a moment.
        if (_unattended) Later(() => ConfirmLogin(), 0.5f);
        return _login.Task;
    }

    /// <summary>The player pressed "登录": the login is made (once per machine) and the screen closes.</summary>
    public void ConfirmLogin()
    {
        if (_login is not { } pending) return;
        _login = null;
        if (!ValidClient())
        {
            pending.SetException(new LoginKitException(2, AppLanguages.Text_Login_Bad_Config));
            return;
        }
        var id = Stored() ?? Create();
        Later(() => pending.TrySetResult(TokenFor(id)));
    }

    /// <summary>The player closed the login screen.</summary>
    public void CancelLogin()
    {
        if (_login is not { } pending) return;
        _login = null;
        pending.TrySetException(new LoginKitException(3, AppLanguages.Text_Login_Cancelled));
    }

    protected override void Update()
    {
        var now = Runtime.Clock.UnscaledTime;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].due > now) continue;
            var answer = _pending[i].answer;
            _pending.RemoveAt(i--);
            answer();
        }
    }

    protected override void OnDestroy() => CancelLogin();

    private Task<T> Answer<T>(Func<T> make)
    {
        var source = new TaskCompletionSource<T>();
        Later(() =>
        {
            try { source.SetResult(make()); }
            catch (Exception e) { source.SetException(e); }
        });
        return source.Task;
    }

    private void Later(Action answer, float? seconds = null) =>
        _pending.Add((Runtime.Clock.UnscaledTime + Math.Max(0f, seconds ?? _settings.kitSeconds), answer));

    private bool ValidClient() => _clientId.Length > 0 && _settings.clientToken.Length > 0;

    /// <summary>The stored open identifier, if its seal matches this game's key.</summary>
    private string? Stored()
    {
        var id = Runtime.Prefs.GetString(OpenIdKey);
        if (id.Length == 0 || !ValidClient()) return null;
        var seal = Runtime.Prefs.GetString(SealKey);
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(seal), Encoding.ASCII.GetBytes(Mac("seal", id))) ? id : null;
    }

    private string Create()
    {
        var id = Convert.ToHexString(RandomNumberGenerator.GetBytes(12)).ToLowerInvariant();
        Runtime.Prefs.SetString(OpenIdKey, id);
        Runtime.Prefs.SetString(SealKey, Mac("seal", id));
        return id;
    }

    private AccessToken TokenFor(string id) => new(Mac("kid", id)[..24], Mac("mac", id));
    private static LoginProfile Profile(string id) => new(id, PlayerName);
    private static LoginKitException NotLoggedIn() => new(1, AppLanguages.Text_Login_Not_Logged_In);

    private string Mac(string purpose, string id)
    {
        using var hmac = new HMACSHA256(Encoding.UTF8.GetBytes(_settings.clientToken));
        return Convert.ToHexString(hmac.ComputeHash(Encoding.UTF8.GetBytes($"{purpose}:{_clientId}:{id}"))).ToLowerInvariant();
    }
}
