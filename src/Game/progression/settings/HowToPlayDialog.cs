using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.Settings;

/// <summary>The how-to-play page, opened from the settings: the rules a new player cannot see, with pictures, and the keys.</summary>
public sealed class HowToPlayDialog : AnimatedDialog
{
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
