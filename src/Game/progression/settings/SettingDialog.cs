using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Lang;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.Settings;

/// <summary>
/// The settings dialog, in pages: the switches with the volumes and the redeem-code field; the
/// save text; the statistics. It opens on the first page.
/// </summary>
public sealed class SettingDialog : AnimatedDialog
{
    /// <summary>Coins a redeemed code pays.</summary>
    public const int CodeReward = 100000;
    /// <summary>After a code pays, presses this soon (a double click) are ignored, so "兑换成功!" is not replaced at once by "兑换码已用过！".</summary>
    public const float RedeemHoldSeconds = 0.5f;
    public const int MainPage = 0, SavePage = 1, StatsPage = 2;

    public Text musicIsOn = null!;
    public Text soundIsOn = null!;
    public Text musicBtnText = null!;
    public Text soundBtnText = null!;
    public InputField inputCDKey = null!;

    /// <summary>The pages' roots and their buttons, in order (scene data).</summary>
    public Engine.Node[] pages = Array.Empty<Engine.Node>();
    public Image[] pageButtons = Array.Empty<Image>();
    public Sprite? pageOn, pageOff;
    /// <summary>Each page's main button (Enter), or null.</summary>
    public Button?[] pageMainButtons = Array.Empty<Button?>();

    /// <summary>The volume bars, quietest first, and the level each shows.</summary>
    public Image[] musicBars = Array.Empty<Image>();
    public Image[] soundBars = Array.Empty<Image>();
    public Text? musicLevel, soundLevel;
    public Text? motionIsOn, motionBtnText, powerIsOn, powerBtnText;
    /// <summary>Which tabs auto-merge works: the open one, as always, or every one (scene data; may be absent).</summary>
    public Text? autoAllState, autoAllBtnText;
    /// <summary>The language in use, and the switch naming the other one.</summary>
    public Text? languageState, languageBtnText;

    public static readonly Color BarOn = Color.Hex("#FFD44A"), BarOff = new(1f, 1f, 1f, 0.18f);

    private readonly PressGate _redeemGate = new();

    public int Page { get; private set; }

    protected override void Start() => SaveTransferPage.ShowImportNotice(Runtime.Prefs);

    public override void Enable()
    {
        base.Enable();
        ShowPage(MainPage);
        RefreshAll();
    }

    /// <summary>Every switch and volume as stored (the M key changes them with the dialog open).</summary>
    public void RefreshAll()
    {
        RefreshUIMusic();
        RefreshUISound();
        RefreshVolumes();
        if (motionIsOn != null && motionBtnText != null) Show(ComfortPrefs.ReduceMotion, motionIsOn, motionBtnText);
        if (powerIsOn != null && powerBtnText != null) Show(ComfortPrefs.PowerSaving, powerIsOn, powerBtnText);
        if (autoAllState != null && autoAllBtnText != null)
        {
            var all = ComfortPrefs.AutoMergeAllTabs;
            autoAllState.Value = all ? AppLanguages.Text_Setting_AutoMerge_All : AppLanguages.Text_Setting_AutoMerge_Open;
            // The button names the other choice.
            autoAllBtnText.Value = all ? AppLanguages.Text_Setting_AutoMerge_ToOpen : AppLanguages.Text_Setting_AutoMerge_ToAll;
        }
        if (languageState != null) languageState.Value = $"- {GameLanguage.Current.NativeName()} -";
        if (languageBtnText != null) languageBtnText.Value = GameLanguage.Current.Other().NativeName();
    }

    public void InteractPage(int page)
    {
        if (!is_enabled || page == Page || page < 0 || page >= pages.Length) return;
        ShowPage(page);
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
    }

    private void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, Math.Max(0, pages.Length - 1));
        for (var i = 0; i < pages.Length; i++) pages[i].SetActive(i == Page);
        for (var i = 0; i < pageButtons.Length; i++) pageButtons[i].Sprite = i == Page ? pageOn : pageOff;
        if (Page < pageMainButtons.Length) mainButton = pageMainButtons[Page];
    }

    private void RefreshVolumes()
    {
        ShowLevel(musicBars, musicLevel, SoundLevels.MusicStep);
        ShowLevel(soundBars, soundLevel, SoundLevels.SoundStep);
    }

    private static void ShowLevel(Image[] bars, Text? level, int step)
    {
        for (var i = 0; i < bars.Length; i++) bars[i].Color = i < step ? BarOn : BarOff;
        if (level != null) level.Value = $"{step * 100 / SoundLevels.Steps}%";
    }

    /// <summary>A volume bar: the music at that step (1 is the quietest).</summary>
    public void InteractMusicVolume(int step)
    {
        if (!is_enabled) return;
        SoundLevels.MusicStep = step;
        RefreshVolumes();
        SoundManagerExtension.ApplyVolumes();
    }

    /// <summary>A volume bar: the sounds at that step; the button's sound plays at the new volume.</summary>
    public void InteractSoundVolume(int step)
    {
        if (!is_enabled) return;
        SoundLevels.SoundStep = step;
        RefreshVolumes();
        SoundManagerExtension.ApplyVolumes();
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
    }

    public void InteractReduceMotion()
    {
        if (!is_enabled) return;
        ComfortPrefs.ReduceMotion = !ComfortPrefs.ReduceMotion;
        RefreshAll();
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
    }

    public void InteractAutoMergeAll()
    {
        if (!is_enabled) return;
        ComfortPrefs.AutoMergeAllTabs = !ComfortPrefs.AutoMergeAllTabs;
        RefreshAll();
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
    }

    public void InteractPowerSaving()
    {
        if (!is_enabled) return;
        ComfortPrefs.PowerSaving = !ComfortPrefs.PowerSaving;
        RefreshAll();
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
    }

    /// <summary>
    /// A language button: kept at once, then the game saves and starts again in it between two
    /// frames, so every text on screen is the new language's (the player stays where they were).
    /// </summary>
    public void InteractLanguage(Language language)
    {
        if (!is_enabled || language == GameLanguage.Current || Runtime.RestartRequested) return;
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
        LanguagePreference.Keep(Runtime.Prefs, language);
        Runtime.RequestRestart(() => GameLanguage.Use(language), quitFirst: true);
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
        if (UserData.Instance is { } user) CoinReserve.Deposit(user, CodeReward);
        StatsBook.CodeCoins(CodeReward);
        ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, CodeReward);
        codes.RemoveCDKey(typed);
        _redeemGate.Hold(RedeemHoldSeconds);
        MessageExtension.DisplayMessage(AppLanguages.Text_CDKey_Success);
    }

    public void InteractClose() => DialogExtension.DisableDialog(DialogEnum.DialogId.Setting);
}
