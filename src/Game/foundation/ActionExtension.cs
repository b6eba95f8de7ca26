namespace MergeLegion.Game.Foundation;

/// <summary>The only way the game reaches the event bus; every call does nothing without a dispatcher.</summary>
public static class ActionExtension
{
    public static ActionEventDispatcher? RegisterActionEvent(ActionEnums.ActionID actionID, Action<object?> callback) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.RegisterEvent(actionID, callback);

    public static ActionEventDispatcher? RemoveActionEvent(ActionEnums.ActionID actionID, Action<object?> callback) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.RemoveEvent(actionID, callback);

    public static ActionEventDispatcher? PostActionEvent(ActionEnums.ActionID actionID, object? param = null) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.PostEvent(actionID, param);
}
