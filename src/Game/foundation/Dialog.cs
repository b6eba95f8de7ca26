namespace MergeLegion.Game.Foundation;

/// <summary>Opens and closes the full-screen dialogs by id; at most one is open at a time.</summary>
public sealed class Dialog : Singleton<Dialog>
{
    /// <summary>Set when the manager opens a dialog, cleared when it closes one (every way of closing goes through it).</summary>
    public static bool IsEnabled { get => GameRun.Current.DialogOpen; set => GameRun.Current.DialogOpen = value; }

    public DialogInterface? dialog_base;
    public readonly Dictionary<int, DialogInterface> dialogs = new();

    public void RegisterDialog(DialogEnum.DialogId id, DialogInterface dialog)
    {
        if (!dialogs.TryAdd((int)id, dialog))
            throw new InvalidOperationException($"dialog {id} is registered already");
    }

    public void UnRegisterDialog(DialogEnum.DialogId id) => dialogs.Remove((int)id);

    public void EnableDialog(DialogEnum.DialogId id)
    {
        IsEnabled = false;
        DisableLastDialog();
        if (!dialogs.TryGetValue((int)id, out var dialog)) return;
        dialog_base = dialog;
        dialog.Enable();
        IsEnabled = true;
    }

    public void DisableDialog(DialogEnum.DialogId id)
    {
        if (dialogs.TryGetValue((int)id, out var dialog)) dialog.Disable();
        IsEnabled = false;
    }

    public void DisableLastDialog()
    {
        dialog_base?.Disable();
        IsEnabled = false;
    }

    public bool IsDialogEnabled(DialogEnum.DialogId id) => dialogs.TryGetValue((int)id, out var dialog) && dialog.IsEnabled();

    public bool IsDialogEnabled() => IsEnabled;

    /// <summary>Whether any registered dialog is really open (asked of the dialogs themselves).</summary>
    public bool IsAnyDialogOpen()
    {
        foreach (var d in dialogs.Values) if (d.IsEnabled()) return true;
        return false;
    }
}
