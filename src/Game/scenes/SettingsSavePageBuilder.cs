/*
 * Builds the page that exports and imports a save: two cards stacked on one panel, and a question
 * laid over both. The clicks go through a local that is filled when SaveTransferPage is added at
 * the end, and that component receives the result texts and the question's parts. The page and the
 * question both start hidden. The caller gives the page its dialog afterwards, since the dialog is
 * made later than the page.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Progression.Settings;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The settings dialog's save page: the export card, the import card and the question before an import.</summary>
public static class SettingsSavePageBuilder
{
    /// <summary>
    /// Returns the hidden page together with its export button, which the settings dialog keeps as
    /// the save page's main button.
    /// </summary>
    public static (SaveTransferPage page, Button exportButton) Build(Node body, SceneArt art, Func<Progression.Settings.SettingDialog> dialog)
    {
        // PagesTop is -112, so negating it insets the panel by 112 and leaves the page strip
        // uncovered.
        var root = Panel(body, "SavePage", Fill(0, 0, 0, -SettingsDialogBuilder.PagesTop));
        SaveTransferPage page = null!;

        var export = Card(root, art, "ExportCard", At(0.5f, 1, 0, -235, 852, 470));
        Label(export, "ExportTitle", At(0, 1, 40, -50, 500, 60, pivotX: 0), AppLanguages.Text_SavePage_Export, 44, Gold);
        About(export, "ExportAbout", AppLanguages.Text_SavePage_ExportAbout);
        var (exportButton, _) = WideButton(export, art, "Export", At(0.5f, 1, 0, -276, 360, 108), AppLanguages.Text_SavePage_Export, () => page.InteractExport(), 44);
        var exportResult = Result(export, "ExportResult");

        // Each card is centred on its y: export covers 0 to -470 and import -490 to -960, 20
        // apart. A change to one height has to move the other card as well.
        var import = Card(root, art, "ImportCard", At(0.5f, 1, 0, -725, 852, 470));
        Label(import, "ImportTitle", At(0, 1, 40, -50, 500, 60, pivotX: 0), AppLanguages.Text_SavePage_Import, 44, Gold);
        About(import, "ImportAbout", AppLanguages.Text_SavePage_ImportAbout);
        var (importButton, _) = WideButton(import, art, "Import", At(0.5f, 1, 0, -276, 360, 108), AppLanguages.Text_SavePage_Import, () => page.InteractImport(), 44);
        var importResult = Result(import, "ImportResult");

        // The question covers the whole page, so nothing else can be pressed while it is asked.
        var confirm = Image(root, "Confirm", Fill(), null, new Engine.Rendering.Color(0, 0, 0, 0.002f), raycast: true).Node;
        // Added before the Face card so that the card lies over it; the inset of 18 keeps this
        // plain rectangle within the card's edges.
        Image(confirm, "Backing", Fill(18, 18, 18, 18), art.UiSprite("pixel"), ConfirmBacking).PreserveAspect = false;
        Card(confirm, art, "Face", Fill());
        Text(confirm, "Question", At(0.5f, 1, 0, -120, 780, 80), SaveTransferPage.Ask, 44, Gold, outline: 3f);
        var summary = Text(confirm, "Summary", At(0.5f, 1, 0, -290, 780, 200), "", 42, Cream, outline: 2f);
        summary.Wrap = true;
        var note = Text(confirm, "Note", At(0.5f, 1, 0, -470, 760, 120), SaveTransferPage.AskNote, 32, Cream, outline: 2f, bold: false);
        note.Wrap = true;
        var (confirmButton, _) = WideButton(confirm, art, "ConfirmImport", At(0.5f, 1, -190, -640, 330, 112), AppLanguages.Text_SavePage_Confirm, () => page.InteractConfirm(), 44);
        // Made with Button rather than WideButton so that it can take the grey sprite, which is
        // why its label is added by hand. With centres at -190 and 190 and widths of 330, the two
        // buttons stay 50 apart.
        var cancel = Button(confirm, "CancelImport", At(0.5f, 1, 190, -640, 330, 112), art.UiSprite("btn_wide_gray"), () => page.InteractCancel());
        Text(cancel.Node, "Label", Fill(20, 8, 20, 12), AppLanguages.Text_SavePage_Cancel, 44, Cream, outline: 3f);
        confirm.SetActive(false);

        page = root.AddComponent<SaveTransferPage>(p =>
        {
            p.exportResult = exportResult;
            p.importResult = importResult;
            p.confirm = confirm;
            p.confirmSummary = summary;
            p.confirmButton = confirmButton;
            // The panel is looked up at each call, not now, so it need not exist yet when the page
            // is built. If none is found, the call does nothing.
            p.keepLiveState = () => root.Runtime.FindObjectOfType<BottomUIPanel>()?.KeepStore();
        });
        // The question is a child of this root, so hiding the page hides it too.
        root.SetActive(false);
        return (page, exportButton);
    }

    /// <summary>The card colour, opaque: the page beneath must not show through the question.</summary>
    private static readonly Engine.Rendering.Color ConfirmBacking = new(0.29f, 0.30f, 0.38f, 1f);

    /// <summary>
    /// Fills -78 to -218 of a card, just above the button, whose top is at -222. Text that wraps
    /// beyond that height would reach the button.
    /// </summary>
    private static void About(Node card, string name, string value)
    {
        var text = Text(card, name, At(0.5f, 1, 0, -148, 780, 140), value, 32, Cream, TextAnchor.UpperLeft, outline: 2f, bold: false);
        text.Wrap = true;
    }

    /// <summary>
    /// Anchored to the card's bottom, covering 12 to 132 above it. In a 470 card that is -338 to
    /// -458, just under the button's lower edge at -330.
    /// </summary>
    private static Text Result(Node card, string name)
    {
        var text = Text(card, name, At(0.5f, 0, 0, 72, 800, 120), "", 30, Gold, TextAnchor.MiddleCenter, outline: 2f, bold: false);
        text.Wrap = true;
        return text;
    }
}
