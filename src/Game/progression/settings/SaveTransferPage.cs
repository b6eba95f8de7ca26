using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.Settings;

/// <summary>
/// The settings dialog's save page: the export copies the whole game to the clipboard and into
/// a dated file; the import reads the clipboard, shows what the text holds and asks; on yes
/// the game keeps the current save aside, installs the text and starts anew on it.
/// </summary>
public sealed class SaveTransferPage : Component
{
    /// <summary>A message for the next start (the outcome of an import), shown once then forgotten.</summary>
    public const string NoticeKey = "SaveImportNotice";

    public static string Exported => AppLanguages.Text_Export_Done;
    public static string ExportedNoClipboard => AppLanguages.Text_Export_NoClipboard;
    public static string ExportFailed => AppLanguages.Text_Export_Failed;
    public static string Ask => AppLanguages.Text_Import_Ask;
    public static string AskNote => AppLanguages.Text_Import_AskNote;
    public static string Imported => AppLanguages.Text_Import_Done;
    public static string Cancelled => AppLanguages.Text_Import_Cancelled;

    public SettingDialog dialog = null!;
    public Text exportResult = null!;
    public Text importResult = null!;
    /// <summary>The question shown over the page before an import.</summary>
    public Node confirm = null!;
    public Text confirmSummary = null!;
    public Button? confirmButton;
    /// <summary>Writes what only the live game holds (the holy-water store) into the preferences first.</summary>
    public Action? keepLiveState;

    private readonly PressGate _gate = new();
    private SaveArchive.Contents? _pending;
    private Button? _mainBeforeAsk;

    /// <summary>Tells the outcome of the import the last game ended with, once (the dialog calls it as the game starts).</summary>
    public static void ShowImportNotice(Engine.IO.Prefs prefs)
    {
        if (!prefs.TryGetString(NoticeKey, out var notice)) return;
        prefs.DeleteKey(NoticeKey);
        MessageExtension.DisplayMessage(notice);
    }

    protected override void OnEnable() => Clear();

    /// <summary>The page opens clean: no old result, no question.</summary>
    public void Clear()
    {
        _pending = null;
        if (exportResult != null) exportResult.Value = "";
        if (importResult != null) importResult.Value = "";
        if (confirm != null) confirm.SetActive(false);
    }

    public void InteractExport()
    {
        if (!dialog.is_enabled || !_gate.TryPass()) return;
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
        keepLiveState?.Invoke();
        var now = DateTime.Now;
        var text = SaveTransfer.CurrentText(Runtime, now);
        var copied = Runtime.Clipboard.SetText(text);
        var file = SaveTransfer.WriteDated(Runtime.Storage, SaveTransfer.ExportPrefix, text, now);
        importResult.Value = "";
        if (file == null)
        {
            exportResult.Value = copied ? AppLanguages.Text_Export_CopiedOnly + "\n" + ExportFailed : ExportFailed;
            return;
        }
        // The file's name on a line of its own: wrapped with its folder, it broke in the middle of its number.
        var where = SaveNotices.Friendly(Runtime.Storage.Directory + "/") + "\n" + file;
        exportResult.Value = (copied ? Exported : ExportedNoClipboard) + "\n" + where;
        Runtime.Log.Info($"save exported to {file}{(copied ? " and the clipboard" : "")}");
    }

    public void InteractImport()
    {
        if (!dialog.is_enabled || !_gate.TryPass()) return;
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
        exportResult.Value = "";
        if (!SaveTransfer.CanInstall(out var reason) || !SaveArchive.TryRead(Runtime.Clipboard.GetText(), out var contents, out reason))
        {
            importResult.Value = SaveNotices.Format(AppLanguages.Text_Import_Refused, reason);
            return;
        }
        _pending = contents;
        importResult.Value = "";
        // What play cannot reach is pulled into range now and named in the question: what the player confirms is what gets written.
        var changed = ImportCheck.PullIntoRange(contents, AppManager.Instance?.barracks_levelup_data ?? new List<BarracksLevelUp>(), GameConfig.Instance);
        if (changed.Count > 0) Runtime.Log.Warn($"the save text holds values out of range: {string.Join(", ", changed)}");
        confirmSummary.Value = changed.Count == 0 ? ArchiveTexts.Summary(contents) : $"{ArchiveTexts.Summary(contents)}\n<size=32>{ArchiveTexts.OutOfRange(changed)}</size>";
        confirm.SetActive(true);
        _mainBeforeAsk = dialog.mainButton;
        dialog.mainButton = confirmButton;
    }

    public void InteractCancel()
    {
        if (_pending == null) return;
        _pending = null;
        confirm.SetActive(false);
        dialog.mainButton = _mainBeforeAsk;
        importResult.Value = Cancelled;
    }

    /// <summary>Yes: between this frame and the next the files are replaced, then the game starts again on them.</summary>
    public void InteractConfirm()
    {
        if (_pending is not { } contents || !_gate.TryPass()) return;
        _pending = null;
        confirm.SetActive(false);
        var runtime = Runtime;
        runtime.RequestRestart(() =>
        {
            var done = SaveTransfer.Install(runtime, contents, DateTime.Now, out var aside, out var reason);
            runtime.Prefs.SetString(NoticeKey, done ? Imported : reason);
        });
    }
}
