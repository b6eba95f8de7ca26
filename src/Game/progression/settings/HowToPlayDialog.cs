using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.Settings;

/// <summary>The how-to-play page, opened from the settings: the rules a new player cannot see, with pictures, and the keys.</summary>
public sealed class HowToPlayDialog : AnimatedDialog
{
    /// <summary>The holy spring's card, and the keys' card below the rules (scene data; may be absent).</summary>
    public Engine.Node? rebirth_rule;
    public Engine.UI.UIRect? keys;
    /// <summary>Where the keys' card stands with the spring's card shown, and how far up it moves without it.</summary>
    public float keys_top, rule_step;

    public override void Enable()
    {
        base.Enable();
        // Nothing of the second loop shows before the spring has.
        var shown = Data.UserData.Instance is { } user && Data.Rebirth.IsShown(user, Data.StatsBook.Count.seconds_played);
        rebirth_rule?.SetActive(shown);
        if (keys != null) keys.AnchoredPosition = keys.AnchoredPosition with { Y = shown ? keys_top : keys_top + rule_step };
    }

    /// <summary>The settings button: the page replaces the settings dialog.</summary>
    public static void Open()
    {
        DialogExtension.EnableDialog(DialogEnum.DialogId.HowToPlay);
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
    }

    /// <summary>The close button and "知道了".</summary>
    public void InteractClose()
    {
        if (is_enabled) DialogExtension.DisableDialog(dialog_id);
    }
}
