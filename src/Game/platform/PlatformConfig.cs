using MergeLegion.Engine;
using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Platform;

/// <summary>
/// The kits' settings from assets/config/platform.json: identifiers a real kit needs and the
/// stand-ins' timings. An unreadable file leaves the defaults (the stand-ins need no real ids).
/// </summary>
public sealed class PlatformConfig
{
    public const string Path = "config/platform.json";

    public AdSettings ads = new();
    public LoginSettings login = new();

    public static PlatformConfig Load(GameRuntime runtime)
    {
        var text = runtime.Assets.ReadText(Path);
        if (Json.TryParse<PlatformConfig>(text, out var config, out var error))
        {
            config.ads ??= new AdSettings();
            config.login ??= new LoginSettings();
            return config;
        }
        runtime.Log.Warn($"{Path} cannot be read ({error}); the kits run with their defaults");
        return new PlatformConfig();
    }
}

/// <summary>Rewarded-video kit settings.</summary>
public sealed class AdSettings
{
    public string appId = "";
    public string appKey = "";
    public string placementId = "";
    public string scenarioId = "";
    /// <summary>Seconds until a requested advert is ready (stand-in).</summary>
    public float loadSeconds = 1f;
    /// <summary>Length of the stand-in's advert, in seconds.</summary>
    public float advertSeconds = 6f;
}

/// <summary>Login and play-time compliance kit settings.</summary>
public sealed class LoginSettings
{
    public string clientId = "";
    /// <summary>The stand-in's key: it derives access tokens from it, so no token is kept on disk.</summary>
    public string clientToken = "";
    public bool useTimeLimit = true;
    public bool usePaymentLimit = true;
    public bool showSwitchAccount;
    /// <summary>How long the stand-in kits take to answer, in seconds.</summary>
    public float kitSeconds = 0.25f;
    /// <summary>Back-off of the compliance check after a 9002: the first wait, doubling up to the longest.</summary>
    public float firstRetrySeconds = 2f;
    public float longestRetrySeconds = 60f;
}
