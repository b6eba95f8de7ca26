using System.Runtime.CompilerServices;

namespace MergeLegion.Game.Foundation;

/// <summary>
/// The action event bus. Callbacks are delegates, so two made from the same object and method
/// are equal, which lets a listener remove what it registered with a fresh delegate. A listener
/// takes its payload either as an <see cref="ActionParam"/> (no boxing on a post) or as an object.
/// Chains are arrays replaced on every change, so a post walks the chain it started with and
/// allocates nothing.
/// </summary>
public sealed class ActionEventDispatcher : Singleton<ActionEventDispatcher>
{
    public readonly Dictionary<int, Delegate[]> _PoolEvent = new();

    public ActionEventDispatcher RegisterEvent(ActionEnums.ActionID actionID, Action<ActionParam> action) => Add(actionID, action);

    [OverloadResolutionPriority(1)]
    public ActionEventDispatcher RegisterEvent(ActionEnums.ActionID actionID, Action<object?> action) => Add(actionID, action);

    public ActionEventDispatcher RemoveEvent(ActionEnums.ActionID actionID, Action<ActionParam> action) => Remove(actionID, action);

    [OverloadResolutionPriority(1)]
    public ActionEventDispatcher RemoveEvent(ActionEnums.ActionID actionID, Action<object?> action) => Remove(actionID, action);

    public ActionEventDispatcher PostEvent(ActionEnums.ActionID actionID, object? param) => PostEvent(actionID, ActionParam.FromObject(param));

    public ActionEventDispatcher PostEvent(ActionEnums.ActionID actionID, ActionParam param)
    {
        if (!_PoolEvent.TryGetValue((int)actionID, out var chain)) return this;
        if (chain.Length == 0)
        {
            _PoolEvent.Remove((int)actionID);
            return this;
        }
        object? asObject = null;
        var boxed = false;
        foreach (var callback in chain)
        {
            if (callback is Action<ActionParam> typed)
            {
                typed(param);
                continue;
            }
            // Object listeners share one box per post.
            if (!boxed)
            {
                asObject = param.ToObject();
                boxed = true;
            }
            ((Action<object?>)callback)(asObject);
        }
        return this;
    }

    private ActionEventDispatcher Add(ActionEnums.ActionID actionID, Delegate action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var chain = _PoolEvent.TryGetValue((int)actionID, out var old) ? old : [];
        var grown = new Delegate[chain.Length + 1];
        chain.CopyTo(grown, 0);
        grown[^1] = action;
        _PoolEvent[(int)actionID] = grown;
        return this;
    }

    private ActionEventDispatcher Remove(ActionEnums.ActionID actionID, Delegate action)
    {
        if (!_PoolEvent.TryGetValue((int)actionID, out var chain)) return this;
        var last = Array.LastIndexOf(chain, action);
        if (last < 0) return this;
        var shrunk = new Delegate[chain.Length - 1];
        Array.Copy(chain, 0, shrunk, 0, last);
        Array.Copy(chain, last + 1, shrunk, last, chain.Length - last - 1);
        _PoolEvent[(int)actionID] = shrunk;
        return this;
    }
}
