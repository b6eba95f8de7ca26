using MergeLegion.Engine;

namespace MergeLegion.Game.Platform.Login;

/// <summary>
/// The desktop's compliance kit: every check is answered after a short delay on the game
/// clock, with 500 (may play) unless answers were queued first (tests queue 9002 and others).
/// </summary>
public sealed class DesktopComplianceKit : Component, IComplianceKit
{
    private readonly List<(double due, string user)> _checks = new();
    private LoginSettings _settings = new();
    private Action<ComplianceResult>? _onResult;

    /// <summary>Codes the next checks answer with, in order; 500 once they run out.</summary>
    public readonly Queue<int> Answers = new();
    /// <summary>The identifiers the checks were started with, in order.</summary>
    public readonly List<string> CheckedUsers = new();
    public int EnterGameCalls { get; private set; }

    internal void Configure(LoginSettings settings) => _settings = settings;

    public void Init(string clientId, bool useTimeLimit, bool usePaymentLimit, bool showSwitchAccount,
        Action<ComplianceResult> onResult, Action<Exception> onError) => _onResult = onResult;

    public void Startup(bool useTapLogin, string userIdentifier)
    {
        CheckedUsers.Add(userIdentifier);
        _checks.Add((Runtime.Clock.UnscaledTime + Math.Max(0f, _settings.kitSeconds), userIdentifier));
    }

    public void EnterGame() => EnterGameCalls++;

    protected override void Update()
    {
        var now = Runtime.Clock.UnscaledTime;
        for (var i = 0; i < _checks.Count; i++)
        {
            if (_checks[i].due > now) continue;
            _checks.RemoveAt(i--);
            _onResult?.Invoke(new ComplianceResult(Answers.Count > 0 ? Answers.Dequeue() : ComplianceResult.MayPlay));
        }
    }
}
