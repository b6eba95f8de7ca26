/*
 * Builds the node tree of the desktop advert and redraws it for a given moment, without keeping
 * time or advert state itself. DesktopAdKit calls Build when an advert starts, passing its Close
 * and ClaimReward as the button actions, then Show at once and again on its updates while the
 * advert is playing or watched. Build lays out the fixed parts through the small Image, Button and
 * Label helpers and keeps references to the parts that change; Show works out those parts afresh
 * from its arguments. The kit removes the view by destroying Root.
 */
using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Platform.Ads;

/// <summary>
/// The house advert on screen (reference pixels, origin bottom-left): a "video" of two units
/// merging before the night forest, the game's title and selling points, a progress bar, the
/// countdown, a close button and the claim button that lights up once the advert has run.
/// </summary>
public sealed class DesktopAdvertView
{
    private static readonly Color Gold = Color.Hex("#FFD44A");
    private static readonly Color Cream = Color.Hex("#FFF6DC");
    /// <summary>
    /// Outline colour that Label gives its texts; a label made with outline 0 does not show it.
    /// </summary>
    private static readonly Color Ink = new(0.16f, 0.09f, 0.05f, 0.9f);
    private static readonly Color Brown = Color.Hex("#5A3A1E");

    /// <summary>One merge of the video's loop, in seconds.</summary>
    public const float MergeLoopSeconds = 3f;

    /// <summary>
    /// Both faces are looked up once in Build, because Show swaps between them.
    /// </summary>
    private readonly Sprite? _claimOn, _claimOff;
    /// <summary>
    /// Filled in by Build and BuildVideo. The constructor is private, so no caller gets a view in
    /// which these are still null.
    /// </summary>
    private Node _left = null!, _right = null!, _merged = null!, _burst = null!;
    private Image _fill = null!, _claimFace = null!;
    private Text _countdown = null!, _hint = null!;

    /// <summary>
    /// Child of the kit's canvas node: destroying it takes the advert off the screen and leaves the
    /// kit and its canvas in place for the next one.
    /// </summary>
    public Node Root { get; }
    public Button ClaimButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;
    /// <summary>
    /// Empty until the first Show.
    /// </summary>
    public string CountdownText => _countdown.Value;

    private DesktopAdvertView(Node root, Sprite? claimOn, Sprite? claimOff) { Root = root; _claimOn = claimOn; _claimOff = claimOff; }

    /// <summary>
    /// Leaves the countdown empty and does not set whether the claim button can be pressed, so Show
    /// has to follow before the advert is seen.
    /// </summary>
    public static DesktopAdvertView Build(Node canvas, GameRuntime runtime, Action close, Action claim)
    {
        Sprite? Ui(string name) => runtime.Sprites.Get("ui", name);
        var root = new Node("Advert", canvas);
        UIRect.On(root).Stretch();
        var view = new DesktopAdvertView(root, Ui("btn_wide"), Ui("btn_wide_gray"));
        // The advert takes every touch: nothing of the game underneath can be pressed.
        Image(root, "Dim", Stretched(), Ui("pixel"), new Color(0.05f, 0.035f, 0.08f), raycast: true, keepAspect: false);

        Image(root, "TagBack", At(0, 1, 100, -70, 130, 64), Ui("panel_dark"));
        Label(root, "Tag", At(0, 1, 100, -70, 130, 64), AppLanguages.Text_Ad_Tag, 36, Cream);
        view._countdown = Label(root, "Countdown", At(0.5f, 1, 0, -70, 640, 70), "", 40, Cream);
        view.CloseButton = Button(root, "AdvertClose", At(1, 1, -80, -70, 100, 100), Ui("btn_close"), close);

        view.BuildVideo(root, runtime, Ui);

        Label(root, "AdTitle", At(0.5f, 0, 0, 900, 1000, 170), AppLanguages.Text_Ad_Title, 130, Gold, outline: 8f);
        Label(root, "AdSlogan", At(0.5f, 0, 0, 790, 1000, 70), AppLanguages.Text_Ad_Slogan, 44, Cream);
        Image(root, "FeatureBack", At(0.5f, 0, 0, 600, 820, 300), Ui("panel"));
        string[] features = { AppLanguages.Text_Ad_Feature_Merge, AppLanguages.Text_Ad_Feature_Battle, AppLanguages.Text_Ad_Feature_Coins };
        // Paired with the features by index; the loop counts features, so a new feature needs an
        // icon here too.
        string[] icons = { "holywater", "btn_hero", "coin" };
        for (var i = 0; i < features.Length; i++)
        {
            // Rows go down in steps of 78: 680, 602 and 524, around the panel's own 600.
            var y = 680 - i * 78;
            Image(root, "FeatureIcon" + i, At(0.5f, 0, -300, y, 62, 62), Ui(icons[i]));
            Label(root, "Feature" + i, At(0.5f, 0, 40, y, 600, 64), features[i], 44, Brown, TextAnchor.MiddleLeft, outline: 0f);
        }

        view._claimFace = Image(root, "AdvertClaim", At(0.5f, 0, 0, 330, 560, 150), view._claimOff, raycast: true);
        // The button sits on the face's own node, whose image takes the touches. The kit checks
        // again that the advert was watched, since the Enter key reaches the claim without this
        // button.
        view.ClaimButton = view._claimFace.Node.AddComponent<Button>(b => b.AddListener(claim));
        Label(view._claimFace.Node, "Label", Stretched(), AppLanguages.Text_Ad_Claim, 56, Cream, outline: 5f);
        view._hint = Label(root, "Hint", At(0.5f, 0, 0, 200, 900, 60), AppLanguages.Text_Ad_Close_Early, 36, Cream.WithAlpha(0.7f));
        return view;
    }

    private void BuildVideo(Node root, GameRuntime runtime, Func<string, Sprite?> ui)
    {
        var video = new Node("Video", root);
        UIRect.On(video).At(new Vector2(0.5f, 0), new Vector2(0, 1400), new Vector2(1080, 680));
        Image(video, "Backdrop", Stretched(), ui("battle_bg_3"));
        Image(video, "Boss", At(0.5f, 0.5f, 300, 60, 300, 300), runtime.Sprites.Get("battle", "boss_4"));
        Image(video, "Hero", At(0.5f, 0.5f, -330, 40, 260, 260), runtime.Sprites.Get("battle", "hero_idle_0"));
        // The units start 260 either side of the middle at height -200; Show writes both numbers
        // again, so change them together.
        _left = Image(video, "UnitLeft", At(0.5f, 0.5f, -260, -200, 200, 200), runtime.Sprites.Get("units", "mage_09")).Node;
        _right = Image(video, "UnitRight", At(0.5f, 0.5f, 260, -200, 200, 200), runtime.Sprites.Get("units", "mage_09")).Node;
        _merged = Image(video, "UnitMerged", At(0.5f, 0.5f, 0, -200, 240, 240), runtime.Sprites.Get("units", "mage_10")).Node;
        _burst = Image(video, "Burst", At(0.5f, 0.5f, 0, -200, 320, 320), runtime.Sprites.Get("battle", "merge_burst_2")).Node;
        var back = Image(root, "ProgressBack", At(0.5f, 0, 0, 1036, 1000, 34), ui("gauge_bg"), keepAspect: false);
        _fill = Image(back.Node, "ProgressFill", Stretched(), ui("gauge_fill"), type: ImageType.Filled, keepAspect: false);
        _fill.FillAmount = 0f;
    }

    /// <summary>Draws the advert's moment: the countdown, the progress, the claim button and the video's loop.</summary>
    public void Show(float secondsLeft, float totalSeconds, bool watched, double elapsed = 0)
    {
        // Rounded up, so 5.2 seconds left reads 6 and the count does not reach 0 while time
        // remains.
        _countdown.Value = watched ? AppLanguages.Text_Ad_Finished : string.Format(AppLanguages.Text_Ad_Countdown, (int)MathF.Ceiling(secondsLeft));
        // With 1.5 of 6 seconds left the bar is 0.75 full. A length of zero or less counts as
        // full, which avoids dividing by zero.
        _fill.FillAmount = totalSeconds <= 0 ? 1f : Math.Clamp(1f - secondsLeft / totalSeconds, 0f, 1f);
        // Swaps the sprite alone: the image type was picked from the grey face in Build, so both
        // faces should be sliced alike.
        _claimFace.Sprite = watched ? _claimOn : _claimOff;
        ClaimButton.Interactable = watched;
        _hint.Node.SetActive(!watched);

        // Two units slide together, burst, and the next level stands there for a moment.
        var t = (float)(elapsed % MergeLoopSeconds) / MergeLoopSeconds;
        // Here t runs from 0 to 1 over a loop, so the slide ends at 0.45, which is 1.35 seconds
        // in.
        var slide = Math.Clamp(t / 0.45f, 0f, 1f);
        // Squaring makes the units speed up as they meet: halfway through the slide the gap is
        // still 195 of 260.
        var gap = 260f * (1f - slide * slide);
        _left.Rect!.AnchoredPosition = new Vector2(-gap, -200);
        _right.Rect!.AnchoredPosition = new Vector2(gap, -200);
        _left.SetActive(t < 0.45f);
        _right.SetActive(t < 0.45f);
        _burst.SetActive(t is >= 0.45f and < 0.6f);
        _merged.SetActive(t >= 0.45f);
        // The merged unit swells to 1.25 at t = 0.525 and is back to 1 at 0.6, when the burst
        // ends. Values before 0.45 do not show, as the unit is hidden then.
        var pop = t < 0.6f ? 1f + 0.25f * MathF.Sin((t - 0.45f) / 0.15f * MathF.PI) : 1f;
        _merged.LocalScale = new Vector3(pop, pop, 1);
    }

    private static UIRect Stretched() => new UIRect().Stretch();

    /// <summary>
    /// Both anchors share one point, so w and h are the plain size and x and y the offset from that
    /// point: the close button's (1, 1, -80, -70) lies 80 left of and 70 below the top right
    /// corner.
    /// </summary>
    private static UIRect At(float ax, float ay, float x, float y, float w, float h) =>
        new() { AnchorMin = new(ax, ay), AnchorMax = new(ax, ay), AnchoredPosition = new(x, y), SizeDelta = new(w, h) };

    private static Node Place(Node parent, string name, UIRect rect)
    {
        var node = new Node(name, parent);
        // The rect passed in is only a carrier of values. These five are copied to the node's own
        // rect; anything else set on it is lost.
        var r = UIRect.On(node);
        (r.AnchorMin, r.AnchorMax, r.Pivot, r.AnchoredPosition, r.SizeDelta) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);
        return node;
    }

    private static Image Image(Node parent, string name, UIRect rect, Sprite? sprite, Color? color = null, ImageType type = ImageType.Simple, bool raycast = false, bool keepAspect = true) =>
        Place(parent, name, rect).AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color ?? Color.White;
            // A sliced sprite turns a Simple image into a Sliced one, but an explicit type wins,
            // so the progress fill stays Filled whatever its sprite.
            i.Type = sprite is { IsSliced: true } && type == ImageType.Simple ? ImageType.Sliced : type;
            i.RaycastTarget = raycast;
            // Worked out after Type, because a sliced or filled image has to take the whole rect.
            i.PreserveAspect = keepAspect && i.Type == ImageType.Simple;
        });

    private static Button Button(Node parent, string name, UIRect rect, Sprite? face, Action onClick) =>
        Image(parent, name, rect, face, raycast: true).Node.AddComponent<Button>(b => b.AddListener(onClick));

    private static Text Label(Node parent, string name, UIRect rect, string value, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter, float outline = 3f) =>
        Place(parent, name, rect).AddComponent<Text>(t =>
        {
            t.Value = value; t.FontSize = size; t.Color = color; t.Alignment = align;
            t.Outline = outline; t.OutlineColor = Ink; t.Bold = true;
        });
}
