using System.Runtime.CompilerServices;

namespace MergeLegion.Game.Foundation;

/// <summary>
/// The only way the game reaches the event bus; every call does nothing without a dispatcher.
/// Posting an int or an enumeration value goes through without boxing. A method that takes an
/// object registers as an object listener, as it always did (hence the priority: C# would call
/// such a method group ambiguous); one that takes an <see cref="ActionParam"/> gets the payload unboxed.
/// </summary>
public static class ActionExtension
{
    public static ActionEventDispatcher? RegisterActionEvent(ActionEnums.ActionID actionID, Action<ActionParam> callback) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.RegisterEvent(actionID, callback);

    [OverloadResolutionPriority(1)]
    public static ActionEventDispatcher? RegisterActionEvent(ActionEnums.ActionID actionID, Action<object?> callback) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.RegisterEvent(actionID, callback);

    public static ActionEventDispatcher? RemoveActionEvent(ActionEnums.ActionID actionID, Action<ActionParam> callback) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.RemoveEvent(actionID, callback);

    [OverloadResolutionPriority(1)]
    public static ActionEventDispatcher? RemoveActionEvent(ActionEnums.ActionID actionID, Action<object?> callback) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.RemoveEvent(actionID, callback);

    public static ActionEventDispatcher? PostActionEvent(ActionEnums.ActionID actionID, object? param = null) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.PostEvent(actionID, param);

    public static ActionEventDispatcher? PostActionEvent(ActionEnums.ActionID actionID, ActionParam param) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.PostEvent(actionID, param);

    public static ActionEventDispatcher? PostActionEvent(ActionEnums.ActionID actionID, int param) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.PostEvent(actionID, ActionParam.Of(param));

    public static ActionEventDispatcher? PostActionEvent<TEnum>(ActionEnums.ActionID actionID, TEnum param) where TEnum : struct, Enum =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.PostEvent(actionID, ActionParam.Of(param));
}
