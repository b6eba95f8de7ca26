using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>A bare dialog: a hidden root with a dim background panel (a button) inside, counting its opens and closes.</summary>
internal sealed class ProbeDialog : DialogBase
{
    public int Enables;
    public int Disables;

    public Button Background => transformPanel!.GetComponent<Button>()!;

    public static ProbeDialog Add(DialogEnum.DialogId id)
    {
        var root = new Node($"Dialog{id}");
        var ui = new Node("UI", root);
        var panel = new Node("Panel", ui);
        panel.AddComponent<Button>();
        ui.SetActive(false);
        return root.AddComponent<ProbeDialog>(d =>
        {
            d.transform_ui = ui;
            d.transformPanel = panel;
            d.dialog_id = id;
        });
    }

    public override void Enable()
    {
        base.Enable();
        Enables++;
    }

    public override void Disable()
    {
        base.Disable();
        Disables++;
    }

    /// <summary>Open as the player sees it: the flag and the shown root agree.</summary>
    public bool IsShown => is_enabled && transform_ui.ActiveSelf;
}
