using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Progression.UI;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>
/// The shared look of the full-screen dialogs: a dim background that closes the dialog when
/// clicked, a framed panel with a title ribbon and a close button, wide buttons with a label,
/// tab strips and scrolling lists. Sizes in reference pixels (1080×1920).
/// </summary>
public static class DialogFrameBuilder
{
    public static readonly Color Brown = Color.Hex("#5A3214");
    public static readonly Color Dim = new(0.02f, 0.01f, 0.04f, AnimatedDialog.DimAlpha);

    /// <summary>The nodes of one dialog frame; <see cref="Body"/> is the panel's inner area.</summary>
    public sealed record Frame(Node Host, Node Root, Node Background, Image DimImage, Node Panel, Node Body, Button Close)
    {
        /// <summary>Gives a dialog its id and the frame's nodes it opens, animates and dims.</summary>
        public void Attach(AnimatedDialog dialog, Foundation.DialogEnum.DialogId id)
        {
            dialog.dialog_id = id;
            dialog.transform_ui = Root;
            dialog.transformPanel = Background;
            dialog.panel = Panel;
            dialog.dim = DimImage;
        }
    }

    /// <summary>
    /// A dialog host (always active, carries the dialog component) with its hidden root, on the
    /// dialog canvas. The panel is centred a little above the middle, clear of the bottom bar.
    /// </summary>
    public static Frame Build(Node canvas, SceneArt art, string name, string title, float width, float height, float centreY = 40)
    {
        var host = Panel(canvas, name, Fill());
        var root = Panel(host, "Root", Fill());
        var dim = Image(root, "Dim", Fill(), null, Dim, raycast: true);
        dim.PreserveAspect = false;
        dim.Node.AddComponent<Button>();
        var panel = Image(root, "Panel", At(0.5f, 0.5f, 0, centreY, width, height), art.UiSprite("panel"), raycast: true).Node;
        var ribbon = Image(panel, "TitleRibbon", At(0.5f, 1, 0, 6, 560, 120), art.UiSprite("message_bg"));
        Text(ribbon.Node, "Title", Fill(40, 14, 40, 14), title, 54, Gold, outline: 4f);
        var close = Button(panel, "Close", At(1, 1, -30, -30, 104, 104), art.UiSprite("btn_close"), () => { });
        close.RemoveAllListeners();
        var body = Panel(panel, "Body", Fill(44, 44, 44, 110));
        root.SetActive(false);
        return new Frame(host, root, dim.Node, dim, panel, body, close);
    }

    /// <summary>A wide gold button with a centred label.</summary>
    public static (Button button, Text label) WideButton(Node parent, SceneArt art, string name, UIRect rect, string label, Action onClick, float size = 40)
    {
        var button = Button(parent, name, rect, art.UiSprite("btn_wide"), onClick);
        var text = Text(button.Node, "Label", Fill(20, 8, 20, 12), label, size, Cream, outline: 3f);
        Greyable(button, art);
        return (button, text);
    }

    /// <summary>Gives a wide button its grey look for when it cannot act.</summary>
    public static void Greyable(Button button, SceneArt art)
    {
        var image = button.Node.GetComponent<Image>();
        if (image == null) return;
        button.Node.AddComponent<Progression.UI.GreyedLook>(g => { g.image = image; g.normal = image.Sprite; g.greyed = art.UiSprite("btn_wide_gray"); });
    }

    /// <summary>A dark inset card that groups a section of a dialog.</summary>
    public static Node Card(Node parent, SceneArt art, string name, UIRect rect)
    {
        var card = Image(parent, name, rect, art.UiSprite("panel_dark"), new Color(1, 1, 1, 0.92f));
        return card.Node;
    }

    /// <summary>
    /// A scrolling list filling <paramref name="rect"/>: rows go into the returned content node,
    /// top to bottom. The viewport catches the drag; a slim bar at its right edge shows that the
    /// list goes on and where the view is (hidden when every row fits).
    /// </summary>
    public static ScrollView List(Node parent, string name, UIRect rect, float spacing = 16)
    {
        var viewport = Image(parent, name, rect, null, new Color(0, 0, 0, 0.002f), raycast: true).Node;
        var content = Panel(viewport, "Content", Fill());
        var thumb = Image(viewport, "Thumb", At(1, 1, 5, 0, 12, 48, pivotX: 0f, pivotY: 1f), null, new Color(0.27f, 0.29f, 0.36f, 0.9f)).Node;
        thumb.SetActive(false);
        return viewport.AddComponent<ScrollView>(s => { s.Content = content; s.Spacing = spacing; s.Thumb = UIRect.On(thumb); });
    }

    /// <summary>A left-aligned label of a section.</summary>
    public static Text Label(Node parent, string name, UIRect rect, string value, float size = 40, Color? color = null) =>
        Text(parent, name, rect, value, size, color ?? Cream, TextAnchor.MiddleLeft, outline: 3f);
}
