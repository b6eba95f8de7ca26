namespace MergeLegion.Game.Platform.Login;

/// <summary>
/// The platform's play-time compliance kit (real-name check and play-time limits). Its results
/// arrive later at the handler given to <see cref="Init"/>, possibly on another thread.
/// </summary>
public interface IComplianceKit
{
    void Init(string clientId, bool useTimeLimit, bool usePaymentLimit, bool showSwitchAccount,
        Action<ComplianceResult> onResult, Action<Exception> onError);
    void Startup(bool useTapLogin, string userIdentifier);
    void EnterGame();
}

/// <summary>A compliance result: 500 lets the player play; 9002 asks for the check again.</summary>
public readonly record struct ComplianceResult(int code)
{
    public const int MayPlay = 500;
    public const int CheckAgain = 9002;
}
