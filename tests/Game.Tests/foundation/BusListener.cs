using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>
/// A listener that writes its name and payload to a shared log. Every use of <see cref="OnAction"/>
/// as a method group makes a fresh delegate, as the game's panels do when they leave.
/// </summary>
internal sealed class BusListener(string name, List<string> log)
{
    public string Name { get; } = name;
    public List<object?> Payloads { get; } = new();

    /// <summary>Runs once inside the next call, then is forgotten (for listeners that change the bus mid-post).</summary>
    public Action? OnNextCall { get; set; }

    public void OnAction(object? payload)
    {
        log.Add(Name);
        Payloads.Add(payload);
        var once = OnNextCall;
        OnNextCall = null;
        once?.Invoke();
    }

    public void Register(ActionEnums.ActionID id) => ActionExtension.RegisterActionEvent(id, OnAction);
    public void Remove(ActionEnums.ActionID id) => ActionExtension.RemoveActionEvent(id, OnAction);
}
