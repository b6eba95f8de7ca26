namespace MergeLegion.Game.Foundation;

/// <summary>Static front of the dialog manager; calls do nothing without one.</summary>
public static class DialogExtension
{
    public static void RegisterDialog(DialogEnum.DialogId id, DialogInterface dialog) => Singleton<Dialog>.InstanceAwake()?.RegisterDialog(id, dialog);
    public static void UnRegisterDialog(DialogEnum.DialogId id) => Singleton<Dialog>.InstanceAwake()?.UnRegisterDialog(id);
    public static void EnableDialog(DialogEnum.DialogId id) => Dialog.Instance?.EnableDialog(id);
    public static void DisableDialog(DialogEnum.DialogId id) => Dialog.Instance?.DisableDialog(id);
    public static bool IsDialogEnabled(DialogEnum.DialogId id) => Dialog.Instance?.IsDialogEnabled(id) ?? false;

    /// <summary>Opens the dialog, or closes it when it is open (the HUD buttons).</summary>
    public static void ToggleDialog(DialogEnum.DialogId id)
    {
        if (IsDialogEnabled(id)) DisableDialog(id); else EnableDialog(id);
    }

    /// <summary>Whether a dialog is registered under the id (the HUD tells the player when one is not there yet).</summary>
    public static bool HasDialog(DialogEnum.DialogId id) => Dialog.Instance?.dialogs.ContainsKey((int)id) ?? false;

    /// <summary>Whether a dialog is open now (checked against the dialogs themselves).</summary>
    public static bool IsAnyDialogOpen() => Dialog.Instance?.IsAnyDialogOpen() ?? false;

    /// <summary>
    /// While the welcome back is on screen the fight, the holy water and automatic merging wait:
    /// the player reading what was earned away loses nothing meanwhile.
    /// </summary>
    public static bool IsPlayOnHold() => IsDialogEnabled(DialogEnum.DialogId.WelcomeBack);

    /// <summary>Closes whatever dialog is open (Esc on the desktop).</summary>
    public static void CloseOpenDialog()
    {
        if (Dialog.Instance is { } manager && manager.IsAnyDialogOpen()) manager.DisableLastDialog();
    }
}
