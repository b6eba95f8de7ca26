/*
 * Fills a test scene in two layers: world nodes placed in scene units, then a canvas of interface
 * nodes placed by anchor, offset and size. Build makes the world part itself and passes the canvas
 * node to three builders, which create their nodes through the Panel and Label helpers and then
 * adjust the returned node or text. Sprites come from the current runtime, so one must exist
 * before Build runs. The class keeps no state of its own; the button's click count lives in its
 * listener.
 */
using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;

namespace MergeLegion.Desktop.Demo;

/// <summary>A scene with a camera, sprites, world text and a canvas of images, texts, a button and a text field.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene)
    {
        var runtime = GameRuntime.Current!;
        new Node("Main Camera").AddComponent<Camera>();

        // Order -10 puts the background beneath the coins, which use 0 to 4, and the health bar at
        // 5.
        new Node("Background") { LocalPosition = new Vector3(0, 4.7f, 0) }
            .AddComponent<SpriteRenderer>(r => { r.Sprite = runtime.Sprites.Get("ui", "battle_bg_1"); r.SortingOrder = -10; });
        var coin = runtime.Sprites.Get("ui", "coin");
        for (var i = 0; i < 5; i++)
        {
            // Position, scale and opacity all follow i: coin 0 is at x -3.6, scale 0.5, alpha 0.4;
            // coin 4 is at x 3.6, scale 1.1, alpha 1.
            var node = new Node($"Coin {i}") { LocalPosition = new Vector3(-3.6f + i * 1.8f, 1.8f, 0), LocalScale = new Vector3(0.5f + i * 0.15f) };
            node.AddComponent<SpriteRenderer>(r => { r.Sprite = coin; r.SortingOrder = i; r.Color = Color.White.WithAlpha(0.4f + 0.15f * i); });
            // Only the middle coin, at x 0, gets the spinner, so the others stay as a still
            // comparison.
            if (i == 2) node.AddComponent<DemoSpinner>();
        }
        // The same figure facing both ways: flipping must keep it on its pivot.
        new Node("Hero") { LocalPosition = new Vector3(-2.6f, 3.2f, 0) }
            .AddComponent<SpriteRenderer>(r => r.Sprite = runtime.Sprites.Get("battle", "hero_idle_0"));
        new Node("Boss") { LocalPosition = new Vector3(2.4f, 3.6f, 0) }
            .AddComponent<SpriteRenderer>(r => { r.Sprite = runtime.Sprites.Get("battle", "boss_1"); r.FlipX = true; });
        new Node("Hp") { LocalPosition = new Vector3(2.4f, 5.6f, 0) }
            .AddComponent<SpriteRenderer>(r => { r.Sprite = runtime.Sprites.Get("ui", "hp_bar_fill"); r.Material.SetFloat(Material.FillAmount, 0.4f); r.SortingOrder = 5; });
        new Node("Title") { LocalPosition = new Vector3(0, 7.4f, 0) }
            .AddComponent<WorldText>(t => { t.Text = AppLanguages.Text_Demo_Banner; t.FontSize = 64; t.Color = Color.White; });

        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        BuildTopBar(canvas);
        BuildMiddle(canvas);
        BuildBottomPanel(canvas);
    }

    private static void BuildTopBar(Node canvas)
    {
        // The offset of -75 is half the height of 150, which sets a centred bar flush with the top
        // edge.
        var bar = Panel(canvas, "Top Bar", new Vector2(0.5f, 1), new Vector2(0, -75), new Vector2(1080, 150), Color.Hex("#3B2A4AE0"));
        Label(bar, "Level", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100), AppLanguages.Text_Demo_Level, 56);
        Label(bar, "Coins", new Vector2(0, 0.5f), new Vector2(200, 0), new Vector2(320, 100), AppLanguages.Text_Demo_Coins, 44)
            .Alignment = TextAnchor.MiddleLeft;
    }

    private static void BuildMiddle(Node canvas)
    {
        var text = Label(canvas, "Story", new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(900, 300),
            AppLanguages.Text_Demo_Paragraph, 44);
        text.Outline = 3;
        text.Alignment = TextAnchor.UpperLeft;

        var panel = Panel(canvas, "Story Panel", new Vector2(0.5f, 0.5f), new Vector2(0, -160), new Vector2(980, 420), Color.White);
        panel.GetComponent<Image>()!.Sprite = GameRuntime.Current!.Sprites.Get("ui", "panel_dark");
        panel.GetComponent<Image>()!.Type = ImageType.Sliced;
        // The panel is created after the story text, so it is moved to the front of the canvas's
        // child list to be drawn behind that text instead of over it.
        panel.SetAsFirstSibling();
        var gaugeBack = Panel(canvas, "Gauge", new Vector2(0.5f, 0.5f), new Vector2(0, -360), new Vector2(700, 50), Color.Hex("#20182AFF"));
        var fill = Panel(gaugeBack, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 50), Color.Hex("#4FC3F7FF"));
        var fillImage = fill.GetComponent<Image>()!;
        fillImage.Type = ImageType.Filled;
        // A share of the whole image, from 0 to 1: 0.65 of the 700 width shows 455 units.
        fillImage.FillAmount = 0.65f;
        fillImage.RaycastTarget = false;
        Label(gaugeBack, "Gauge Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 50), "6/10", 36);
    }

    private static void BuildBottomPanel(Node canvas)
    {
        var panel = Panel(canvas, "Bottom Panel", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(1080, 180), Color.Hex("#2A1E36F0"));
        var button = Panel(panel, "Upgrade Button", new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(300, 120), Color.Hex("#E0A030FF"));
        var sprite = GameRuntime.Current!.Sprites.Get("ui", "btn_wide");
        button.GetComponent<Image>()!.Sprite = sprite;
        // A missing sprite makes this test false too, so the image then keeps its default type.
        if (sprite?.IsSliced == true) button.GetComponent<Image>()!.Type = ImageType.Sliced;
        var label = Label(button, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 120), string.Format(AppLanguages.Text_Demo_Button, 0), 48);
        label.Outline = 3;
        var clicks = 0;
        // The listener captures both the label and the counter. The count is raised before
        // formatting, so the label goes from 0 to 1 on the first click, and a rebuilt scene starts
        // again at 0.
        button.AddComponent<Button>().AddListener(() => label.Value = string.Format(AppLanguages.Text_Demo_Button, ++clicks));

        var field = Panel(panel, "Name Field", new Vector2(0.7f, 0.5f), Vector2.Zero, new Vector2(420, 100), Color.Hex("#FFFFFFFF"));
        var input = field.AddComponent<InputField>();
        // Set before the placeholder label below is made, because that label copies its text from
        // here.
        input.Placeholder = AppLanguages.Text_Demo_Input;
        input.TextView = Label(field, "Value", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 100), "", 40);
        input.TextView.Color = Color.Hex("#302030FF");
        input.PlaceholderView = Label(field, "Placeholder", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 100), input.Placeholder, 40);
        input.PlaceholderView.Color = Color.Hex("#90809080");
    }

    /// <summary>
    /// Adds a plain coloured image under the parent; callers that want a sprite or another image
    /// type set it on the returned node.
    /// </summary>
    private static Node Panel(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var node = new Node(name, parent);
        UIRect.On(node).At(anchor, position, size);
        node.AddComponent<Image>(i => i.Color = color);
        return node;
    }

    /// <summary>
    /// Returns the text component, not its node, so callers can go on to set alignment, outline or
    /// colour; the text starts white.
    /// </summary>
    private static Text Label(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize)
    {
        var node = new Node(name, parent);
        UIRect.On(node).At(anchor, position, size);
        return node.AddComponent<Text>(t => { t.Value = value; t.FontSize = fontSize; t.Color = Color.White; });
    }
}
