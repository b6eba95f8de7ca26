using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.Rebirth;

/// <summary>
/// The holy spring: the crystals held and the blessings they buy, then what a rebirth keeps,
/// what it resets and what it pays now (rising while the player plays on), and the button that
/// takes it. Enter takes it, Esc closes.
/// </summary>
public sealed class RebirthDialog : AnimatedDialog
{
    public Text text_crystals = null!, text_kept = null!, text_reset = null!, text_pays = null!;
    public Button confirm_btn = null!;
    public BlessingRow[] rows = Array.Empty<BlessingRow>();

    private readonly PressGate _gate = new();
    private int _shownBest = -1, _shownGems = -1;
    private bool? _shownOpen;

    public override void Enable()
    {
        base.Enable();
        text_kept.Value = string.Join("\n", RebirthTable.Kept.Select(r => r.Label()));
        text_reset.Value = string.Join("\n", RebirthTable.Reset.Select(r => r.Label()));
        _shownBest = _shownGems = -1;
        _shownOpen = null;
        Refresh();
    }

    protected override void Update()
    {
        base.Update();
        if (is_enabled) Refresh();
    }

    private void Refresh()
    {
        if (UserData.Instance is not { } user) return;
        var open = IsOpen(user);
        if (user.GetRunBestStage() == _shownBest && user.gems == _shownGems && open == _shownOpen) return;
        _shownBest = user.GetRunBestStage();
        _shownGems = user.gems;
        _shownOpen = open;
        text_crystals.Value = string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Rebirth_Crystals, NumberUtils.GetNumberDisplayMode(user.gems));
        text_pays.Value = open
            ? string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Rebirth_Pays, NumberUtils.GetNumberDisplayMode(Data.Rebirth.Payout(user.GetRunBestStage())), user.GetRunBestStage())
            : string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Rebirth_Locked, Data.Rebirth.OpenAtBarracksLevel, Data.Rebirth.OpenAtStage);
        GreyedLook.Set(confirm_btn, !open);
        foreach (var row in rows) row.Refresh();
    }

    private static bool IsOpen(UserData user) => Data.Rebirth.IsOpen(user, StatsBook.Count.seconds_played);

    /// <summary>
    /// Takes the rebirth: the scene goes, the save is reset by the table and paid, and the new
    /// run is built from it, so nothing of the old run's board or battle can touch the new one.
    /// </summary>
    public void InteractConfirm()
    {
        if (!is_enabled || UserData.Instance is not { } user || !_gate.TryPass()) return;
        if (!IsOpen(user))
        {
            MessageExtension.DisplayMessage(string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Rebirth_Locked, Data.Rebirth.OpenAtBarracksLevel, Data.Rebirth.OpenAtStage));
            return;
        }
        var runtime = Runtime;
        var scenes = runtime.Scenes;
        Action<string>? reborn = null;
        reborn = _ =>
        {
            scenes.SceneUnloaded -= reborn;
            if (UserData.Instance is not { } record) return;
            var paid = Data.Rebirth.Apply(record);
            RunData.Current.RebirthJustPaid = paid;
            runtime.Log.Info($"rebirth {record.resets}: {paid} crystals paid");
            SaveGame.Save();
        };
        scenes.SceneUnloaded += reborn;
        DialogExtension.DisableDialog(dialog_id);
        scenes.LoadScene(Platform.Login.PlatformLoginManager.GameSceneName);
    }

    public void InteractClose()
    {
        if (is_enabled) DialogExtension.DisableDialog(dialog_id);
    }
}
