using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.Settings;

/// <summary>The settings dialog: the music and sound switches, and the redeem-code field.</summary>
public sealed class SettingDialog : AnimatedDialog
{
    /// <summary>Coins a redeemed code pays.</summary>
    public const int CodeReward = 100000;

    public Text musicIsOn = null!;
    public Text soundIsOn = null!;
    public Text musicBtnText = null!;
    public Text soundBtnText = null!;
    public InputField inputCDKey = null!;

    private readonly PressGate _redeemGate = new();

    public override void Enable()
    {
        base.Enable();
        RefreshUIMusic();
        RefreshUISound();
    }

    public void RefreshUIMusic() => Show(Contains.IsMusicOn, musicIsOn, musicBtnText);

    public void RefreshUISound() => Show(Contains.IsSoundOn, soundIsOn, soundBtnText);

    /// <summary>The state line says what is, the button's label names what it would do.</summary>
    private static void Show(bool on, Text state, Text button)
    {
        state.Value = on ? AppLanguages.Text_music_on : AppLanguages.Text_music_off;
        button.Value = on ? AppLanguages.Text_music_btn_on : AppLanguages.Text_music_btn_off;
    }

    public void InteractMuteMusic()
    {
        if (!is_enabled) return;
        Contains.IsMusicOn = !Contains.IsMusicOn;
        RefreshUIMusic();
        SoundManagerExtension.SetStateMusic(Contains.IsMusicOn);
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
    }

    public void InteractMuteSound()
    {
        if (!is_enabled) return;
        Contains.IsSoundOn = !Contains.IsSoundOn;
        RefreshUISound();
        SoundManagerExtension.SetStateSound(Contains.IsSoundOn);
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
    }

    /// <summary>Redeems the field's code (spaces around it and letter case do not matter); a code pays once, and both files are written.</summary>
    public void InteractCDkeyEvent()
    {
        if (!is_enabled || !_redeemGate.TryPass()) return;
        var codes = CDKeyData.Instance;
        if (codes == null) return;
        var typed = codes.Canonical(inputCDKey.Value);
        if (!codes.FindCDKey(typed))
        {
            MessageExtension.DisplayMessage(
                codes.new_cd_key.Contains(typed) ? AppLanguages.Text_CDKey_OldSuccess
                : typed.Length == 0 ? AppLanguages.Text_CDKey_NoInput
                : AppLanguages.Text_CDKey_No);
            return;
        }
        UserData.Instance?.AddCoin(CodeReward);
        ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, CodeReward);
        codes.RemoveCDKey(typed);
        MessageExtension.DisplayMessage(AppLanguages.Text_CDKey_Success);
    }

    public void InteractClose() => DialogExtension.DisableDialog(DialogEnum.DialogId.Setting);
}
