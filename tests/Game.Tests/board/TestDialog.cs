using MergeLegion.Engine;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Board;

/// <summary>A bare dialog under the id no real dialog uses, for tests of what a dialog blocks.</summary>
internal sealed class TestDialog : DialogBase
{
    public static TestDialog Add(GameHarness game)
    {
        var root = new Node("TestDialog");
        var ui = new Node("UI", root);
        ui.SetActive(false);
        return root.AddComponent<TestDialog>(d => { d.transform_ui = ui; d.dialog_id = DialogEnum.DialogId.Army; });
    }
}
