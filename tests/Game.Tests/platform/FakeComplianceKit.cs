using MergeLegion.Game.Platform.Login;

namespace MergeLegion.Game.Tests.Platform;

/// <summary>A compliance kit whose results the test raises, whenever and from whichever thread it likes.</summary>
public sealed class FakeComplianceKit : IComplianceKit
{
    private Action<ComplianceResult>? _onResult;
    public readonly List<string> CheckedUsers = new();
    public int EnterGameCalls;

    public void Init(string clientId, bool useTimeLimit, bool usePaymentLimit, bool showSwitchAccount,
        Action<ComplianceResult> onResult, Action<Exception> onError) => _onResult = onResult;
    public void Startup(bool useTapLogin, string userIdentifier) => CheckedUsers.Add(userIdentifier);
    public void EnterGame() => EnterGameCalls++;

    public void Raise(int code) => _onResult!(new ComplianceResult(code));
}
