using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Hud;

/// <summary>The HUD's dialog buttons: each toggles its dialog; a dialog not built yet says so instead of doing nothing.</summary>
public static class HudDialogs
{
    public static string ComingSoon => Data.AppLanguages.Text_Hud_Coming_Soon;

    public static void Toggle(DialogEnum.DialogId id)
    {
        if (!DialogExtension.HasDialog(id))
        {
            MessageExtension.DisplayMessage(ComingSoon);
            SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
            return;
        }
        DialogExtension.ToggleDialog(id);
    }
}
