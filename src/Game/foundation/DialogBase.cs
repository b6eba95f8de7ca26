using MergeLegion.Engine;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Foundation;

/// <summary>Base of the full-screen dialogs: registers under its id at creation, shows its root while open.</summary>
public abstract class DialogBase : Component, DialogInterface
{
    public Node transform_ui = null!;
    public Node? transformPanel;
    public DialogEnum.DialogId dialog_id;
    public int id;
    public bool is_enabled;
    private Action? _backgroundClose;

    protected override void Awake()
    {
        DialogExtension.RegisterDialog(dialog_id, this);
        Init();
    }

    protected override void OnDestroy() => UnRegister();

    public void Register() => DialogExtension.RegisterDialog(dialog_id, this);

    /// <summary>Leaves only its own entry: a rejected duplicate of the id must not take the registered dialog with it.</summary>
    public void UnRegister()
    {
        var manager = Singleton<Dialog>.InstanceAwake();
        if (manager != null && manager.dialogs.TryGetValue((int)dialog_id, out var registered) && ReferenceEquals(registered, this))
            manager.UnRegisterDialog(dialog_id);
    }

    public virtual int GetId() => id;
    public virtual bool IsEnabled() => is_enabled;

    public virtual void Init() => id = Node.InstanceId;

    public virtual void Enable()
    {
        transform_ui.SetActive(true);
        // One listener per dialog: opening again must not stack background clicks.
        var button = transformPanel?.GetComponent<Button>();
        if (button != null)
        {
            _backgroundClose ??= CloseFromBackground;
            button.RemoveListener(_backgroundClose);
            button.AddListener(_backgroundClose);
        }
        is_enabled = true;
    }

    /// <summary>
    /// The dim background closes through the manager, like the close button, Esc and the HUD
    /// button, so the open flag is cleared with it. A dialog the manager does not hold under its
    /// id (a rejected duplicate) only hides itself.
    /// </summary>
    private void CloseFromBackground()
    {
        if (!DimCloses()) return;
        var manager = Singleton<Dialog>.InstanceAwake();
        if (manager != null && manager.dialogs.TryGetValue((int)dialog_id, out var registered) && ReferenceEquals(registered, this))
            manager.DisableDialog(dialog_id);
        else Disable();
    }

    /// <summary>Whether a press on the dim background closes the dialog now.</summary>
    protected virtual bool DimCloses() => true;

    public virtual void Disable()
    {
        transform_ui.SetActive(false);
        is_enabled = false;
    }
}
