using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Barracks;
using MergeLegion.Game.Progression.Signposts;
using MergeLegion.Game.Progression.Skills;

namespace MergeLegion.Game.Hud;

/// <summary>
/// The line under the revive countdown that says what would help most now; a tap on it opens
/// that place. Shown at the first deaths at a stage only.
/// </summary>
public sealed class ReviveHint : Component
{
    public Button button = null!;
    public Text text = null!;
    /// <summary>The board's tab bar, which a merge hint switches (scene data; may be absent).</summary>
    public InventoryUIPanel? tabs;

    public DeathHint Hint { get; private set; } = DeathHint.None;

    /// <summary>At the start of the countdown: counts the death and shows the line when there is one to tell.</summary>
    public void Show()
    {
        Hint = DeathHint.None;
        if (UserData.Instance is { } user && DeathHints.Current.CountDeath(user.level_process))
            Hint = DeathHints.Choose(user, CorpsInventory.Instance);
        if (Hint.Kind != HintKind.None) text.Value = DeathHints.Text(Hint);
        SetShown(Hint.Kind != HintKind.None);
    }

    public void Hide() => SetShown(false);

    /// <summary>The tap: the hero dialog, the barracks on the kind's tab, or the board on the pair's tab.</summary>
    public void InteractHint()
    {
        var hint = Hint;
        Hide();
        switch (hint.Kind)
        {
            case HintKind.Skill when SkillUnlocks.KindOf((int)hint.Skill) is { } kind:
                OpenBarracks(kind.Id);
                break;
            case HintKind.Skill:
                DialogExtension.EnableDialog(DialogEnum.DialogId.HeroInfor);
                break;
            case HintKind.Barracks:
                OpenBarracks(hint.Corps);
                break;
            case HintKind.Merge:
                CorpsInventory.Instance?.SwitchTab(hint.Corps);
                tabs?.SwitchTab(hint.Corps);
                break;
        }
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
    }

    private void OpenBarracks(TabCorpsInventoryId kind)
    {
        DialogExtension.EnableDialog(DialogEnum.DialogId.Barracks);
        Runtime.FindObjectOfType<UIBarracks>(includeInactive: true)?.SwitchTab(kind);
    }

    private void SetShown(bool shown)
    {
        if (button.Node.ActiveSelf != shown) button.Node.SetActive(shown);
    }
}
