namespace MergeLegion.Game.Foundation;

/// <summary>
/// The action event bus. Callbacks are delegates, so two made from the same object and method
/// are equal, which lets a listener remove what it registered with a fresh delegate.
/// </summary>
public sealed class ActionEventDispatcher : Singleton<ActionEventDispatcher>
{
    public readonly Dictionary<int, List<Action<object?>>> _PoolEvent = new();

    public ActionEventDispatcher RegisterEvent(ActionEnums.ActionID actionID, Action<object?> action)
    {
        if (!_PoolEvent.TryGetValue((int)actionID, out var chain)) _PoolEvent[(int)actionID] = chain = new List<Action<object?>>();
        chain.Add(action);
        return this;
    }

    public ActionEventDispatcher RemoveEvent(ActionEnums.ActionID actionID, Action<object?> action)
    {
        if (!_PoolEvent.TryGetValue((int)actionID, out var chain)) return this;
        var last = chain.LastIndexOf(action);
        if (last >= 0) chain.RemoveAt(last);
        return this;
    }

    public ActionEventDispatcher PostEvent(ActionEnums.ActionID actionID, object? param)
    {
        if (!_PoolEvent.TryGetValue((int)actionID, out var chain)) return this;
        if (chain.Count == 0)
        {
            _PoolEvent.Remove((int)actionID);
            return this;
        }
        // Listeners may register or leave while this post runs; it goes on with the chain it started with.
        var snapshot = chain.Count == 1 ? null : chain.ToArray();
        if (snapshot == null) chain[0](param);
        else foreach (var callback in snapshot) callback(param);
        return this;
    }
}
