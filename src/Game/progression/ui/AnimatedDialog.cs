using MergeLegion.Engine;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweening;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Progression.UI;

/// <summary>
/// A dialog that pops its framed panel in over a fading dim background and shrinks it away when
/// it closes; the root hides when the closing animation ends. While open, Enter presses the
/// dialog's main button. Its controls act only while it is open (not during the closing
/// animation).
/// </summary>
public abstract class AnimatedDialog : DialogBase
{
    /// <summary>Seconds of the opening pop and of the closing shrink.</summary>
    public const float OpenSeconds = 0.18f, CloseSeconds = 0.12f;
    public const float DimAlpha = 0.62f;
    /// <summary>A press on the dim this soon after opening is the second half of a double click on the button that opened it.</summary>
    public const float DimGraceSeconds = 0.3f;

    /// <summary>The framed panel that pops (scene data).</summary>
    public Node panel = null!;
    /// <summary>The dim background image (the background panel's face).</summary>
    public Image? dim;
    /// <summary>Pressed by Enter while the dialog is open.</summary>
    public Button? mainButton;

    private Action? _hide;
    private double _openedAt = double.NegativeInfinity;

    public override void Enable()
    {
        Runtime.Tweens.Kill(panel);
        base.Enable();
        _openedAt = Runtime.Clock.Time;
        panel.LocalScale = new System.Numerics.Vector3(0.85f);
        panel.ScaleTo(1f, OpenSeconds).SetEase(Ease.OutBack).SetTarget(panel);
        if (dim != null)
        {
            Runtime.Tweens.Kill(dim);
            dim.Color = dim.Color.WithAlpha(0f);
            dim.FadeTo(DimAlpha, OpenSeconds).SetTarget(dim);
        }
    }

    /// <summary>Clears the open state at once; the root stays shown until the shrink ends.</summary>
    public override void Disable()
    {
        var wasOpen = is_enabled;
        is_enabled = false;
        if (!wasOpen || !transform_ui.ActiveInHierarchy || !Node.ActiveInHierarchy)
        {
            transform_ui.SetActive(false);
            return;
        }
        Runtime.Tweens.Kill(panel);
        _hide ??= () => { if (!is_enabled) transform_ui.SetActive(false); };
        panel.ScaleTo(0.85f, CloseSeconds).SetEase(Ease.InBack).SetTarget(panel).OnComplete(_hide);
        if (dim != null)
        {
            Runtime.Tweens.Kill(dim);
            dim.FadeTo(0f, CloseSeconds).SetTarget(dim);
        }
    }

    protected override bool DimCloses() => Runtime.Clock.Time - _openedAt >= DimGraceSeconds;

    protected override void Update()
    {
        if (is_enabled && mainButton != null && Runtime.Keyboard.GetKeyDown(Key.Enter)) mainButton.Click();
    }
}
