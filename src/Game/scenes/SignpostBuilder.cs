using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Hud;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The signpost dots: a small red dot at the top right of a button, hidden until its place offers something new.</summary>
public static class SignpostBuilder
{
    public const float DotSize = 40f;

    /// <summary>A dot on <paramref name="button"/>'s top right corner, hidden.</summary>
    public static Node Dot(Node button, SceneArt art, float inset = 8f)
    {
        var dot = Image(button, "SignpostDot", At(1, 1, -inset, -inset, DotSize, DotSize), art.UiSprite("dot")).Node;
        dot.SetActive(false);
        return dot;
    }

    /// <summary>Dots on the bottom panel's four dialog buttons, found by their names, and the component that shows them.</summary>
    public static SignpostDots AddTo(Node bottomPanel, SceneArt art)
    {
        Node? On(string name) => bottomPanel.FindChild(name) is { } button ? Dot(button, art) : null;
        var hero = On("Hero");
        var barracks = On("Barracks");
        var shop = On("Shop");
        var map = On("Map");
        return bottomPanel.AddComponent<SignpostDots>(d => { d.hero_dot = hero; d.barracks_dot = barracks; d.shop_dot = shop; d.map_dot = map; });
    }

    /// <summary>The hint line under the revive countdown: a dark plate the player can tap, hidden until a death has something to tell.</summary>
    public static ReviveHint ReviveHint(Node canvas, SceneArt art, InventoryUIPanel? tabs)
    {
        var plate = Button(canvas, "ReviveHint", At(0.5f, 0.5f, 0, 170, 980, 110), art.UiSprite("panel_dark"), () => { }, new Color(1, 1, 1, 0.9f));
        var text = Text(plate.Node, "HintText", Fill(28, 8, 28, 8), "", 34, Gold, outline: 3f);
        text.Node.AddComponent<ShrinkToFit>();
        plate.Node.SetActive(false);
        var hint = plate.Node.AddComponent<ReviveHint>(h => { h.button = plate; h.text = text; h.tabs = tabs; });
        plate.AddListener(hint.InteractHint);
        return hint;
    }
}
