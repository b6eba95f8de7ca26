using MergeLegion.Engine;
using MergeLegion.Engine.Input;
using MergeLegion.Game.Board;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Platform.Ads;

namespace MergeLegion.Game.Hud;

/// <summary>
/// Desktop comforts: Space spawns from holy water, 1–4 switch tabs, A flips auto-merge, M mutes
/// and unmutes everything, Esc closes the open dialog. Letters and Space are left alone while a text field has focus.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    public BottomUIPanel bottom = null!;
    public InventoryUIPanel tabs = null!;
    public TopUIPanel top = null!;

    protected override void Update()
    {
        // A showing advert takes the keys: its Esc must not also close the shop beneath it.
        if (VidoeScenes.IsShowing) return;
        var keys = Runtime.Keyboard;
        if (keys.GetKeyDown(Key.Escape)) DialogExtension.CloseOpenDialog();
        if (Runtime.UI.IsTyping) return;
        var dialogOpen = DialogExtension.IsAnyDialogOpen();
        if (keys.GetKeyDown(Key.Space) && !dialogOpen)
        {
            // What a tap on the flask does, a tap the hints count too: the flask hint ends.
            Tutorial.Instance?.PostTapAnyWhere();
            bottom.InteractHolyWaterItem();
        }
        if (keys.GetKeyDown(Key.D1)) tabs.InteractTabMageArmy();
        if (keys.GetKeyDown(Key.D2)) tabs.InteractTabHunterArmy();
        if (keys.GetKeyDown(Key.D3)) tabs.InteractTabPaladinArmy();
        if (keys.GetKeyDown(Key.D4)) tabs.InteractTabPriestArmy();
        if (keys.GetKeyDown(Key.A)) top.AutoMergeEvent();
        if (keys.GetKeyDown(Key.M)) MuteAll();
    }

    public static string Muted => Data.AppLanguages.Text_Hud_Muted;
    public static string Unmuted => Data.AppLanguages.Text_Hud_Unmuted;

    private void MuteAll()
    {
        MessageExtension.DisplayMessage(SoundLevels.ToggleMuteAll() ? Muted : Unmuted);
        Runtime.FindObjectOfType<Progression.Settings.SettingDialog>()?.RefreshAll();
    }
}
