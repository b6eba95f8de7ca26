using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Tweening;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Foundation;

/// <summary>The message popup: pops in, stays about a second, shrinks away; a new message restarts it.</summary>
public sealed class UIMessage : Singleton<UIMessage>
{
    public Node transform_ui_message = null!;
    public Node panel_message = null!;
    public Text text_message = null!;
    public Node? transform_ui_information;
    public bool is_enabled_information;

    public void DisplayMessage(string message)
    {
        text_message.Value = message;
        // Finish the previous popup's tweens first (without their completions), then start from
        // nothing: completing after zeroing would jump back to full size and skip the pop.
        Runtime.Tweens.Complete(panel_message, false);
        panel_message.LocalScale = Vector3.Zero;
        var tweens = Runtime.Tweens;
        tweens.To(() => panel_message.LocalScale, s => panel_message.LocalScale = s, Vector3.One, 0.1f)
            .SetEase(Ease.OutBack).SetUpdate(TweenUpdate.Late).SetTarget(panel_message)
            .OnComplete(() => tweens.To(() => panel_message.LocalScale, s => panel_message.LocalScale = s, Vector3.Zero, 0.1f)
                .SetEase(Ease.InBack).SetDelay(1f).SetUpdate(TweenUpdate.Late).SetTarget(panel_message)
                .OnComplete(() => { if (transform_ui_message.ActiveSelf) transform_ui_message.SetActive(false); }));
        if (!transform_ui_message.ActiveSelf) transform_ui_message.SetActive(true);
    }

    public void CloseMessage()
    {
        if (!is_enabled_information) return;
        if (transform_ui_information is { ActiveSelf: true }) transform_ui_information.SetActive(false);
        is_enabled_information = false;
    }

    public bool IsEnableInformation() => is_enabled_information;
}
