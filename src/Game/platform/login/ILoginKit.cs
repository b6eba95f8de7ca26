namespace MergeLegion.Game.Platform.Login;

/// <summary>
/// The platform's login kit as the game calls it. Its answers are tasks; the game waits for
/// them on its own thread. A failed task carries the kit's error (often a <see cref="LoginKitException"/>).
/// </summary>
public interface ILoginKit
{
    void Init(string clientId, bool isCN, bool roundCorner);
    /// <summary>The stored login; fails when the player is not logged in.</summary>
    Task<AccessToken> GetCurrentToken();
    /// <summary>The kit's own login screen; completes once the player has logged in.</summary>
    Task<AccessToken> Login();
    /// <summary>The profile the kit keeps with the stored login.</summary>
    Task<LoginProfile> GetCurrentProfile();
    /// <summary>The profile as the platform has it now.</summary>
    Task<LoginProfile> FetchProfile();
}

/// <summary>The player's platform profile; its open identifier names the player to the compliance kit.</summary>
public sealed record LoginProfile(string openid, string name);

/// <summary>
/// The kit's access token. It stays with the kit: its text never reaches a log (ToString hides it).
/// </summary>
public sealed class AccessToken(string kid, string macKey)
{
    public string Kid { get; } = kid;
    public string MacKey { get; } = macKey;
    public override string ToString() => "AccessToken(hidden)";
}

/// <summary>The login kit's own error type, with its code.</summary>
public sealed class LoginKitException(int code, string message) : Exception(message)
{
    public int Code { get; } = code;
}
