using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.UI;
using MergeLegion.Engine.UI.Typesetting;
using MergeLegion.Game;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Lang;
using MergeLegion.Game.Platform.Ads;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Desktop.Tests;

/// <summary>
/// Every text on screen, in both languages, laid out with the shipped fonts in the box it is
/// drawn in: none may run past its box's sides or spill far below it. Texts are laid out at the
/// reference size and the window scales the picture, so one check covers every window size.
/// </summary>
[Collection(LanguageCollection.Name)]
public sealed class TextFitTests
{
    private static FontSet ShippedFonts()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(dir.FullName, "assets", "fonts"))) dir = dir.Parent!;
        return FontSet.Load(Path.Combine(dir.FullName, "assets"), new MemoryLog(), new List<string>())!;
    }

    private static readonly FontSet Fonts = ShippedFonts();

    public static TheoryData<Language> Languages => new() { Language.Chinese, Language.English };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_fits_its_box(Language language)
    {
        GameLanguage.Use(language);
        try
        {
            var storage = new MemoryStorage();
            storage.Files[SaveGame.SaveFileName] = Json.Serialize(FarAlong());
            using var app = GameApp.Create(new RuntimeOptions { Storage = storage, Seed = 1 }, GameSceneBuilder.SceneName);
            Assert.Null(app.StartupError);
            var runtime = app.Runtime;
            runtime.TextMeasurer = Fonts.Measurer;
            Run(runtime, 120);
            var overflows = new SortedSet<string>(StringComparer.Ordinal);
            Check(runtime, "HUD", overflows);
            foreach (var id in Enum.GetValues<DialogEnum.DialogId>().Where(d => d != DialogEnum.DialogId.None))
            {
                DialogExtension.EnableDialog(id);
                Run(runtime, 90);
                Check(runtime, id.ToString(), overflows);
                if (id == DialogEnum.DialogId.Setting && runtime.FindObjectOfType<Game.Progression.Settings.SettingDialog>() is { } settings)
                    for (var page = 1; page < settings.pages.Length; page++)
                    {
                        settings.InteractPage(page);
                        Run(runtime, 10);
                        Check(runtime, $"{id} page {page + 1}", overflows);
                    }
                DialogExtension.DisableDialog(id);
                Run(runtime, 90);
            }
            // The house advert, once it has loaded.
            Run(runtime, 120);
            ADManager.Instance!.vidSce.showVideo(_ => { });
            Run(runtime, 30);
            Check(runtime, "Advert", overflows);
            Assert.True(overflows.Count == 0, $"{overflows.Count} texts do not fit in {language}:\n" + string.Join("\n", overflows));
        }
        finally { GameLanguage.Use(Language.Chinese); }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_login_screen_fits_its_box(Language language)
    {
        GameLanguage.Use(language);
        try
        {
            using var app = GameApp.Create(new RuntimeOptions { Storage = new MemoryStorage(), Seed = 1 }, StartSceneBuilder.SceneName);
            Assert.Null(app.StartupError);
            app.Runtime.TextMeasurer = Fonts.Measurer;
            Run(app.Runtime, 60);
            var overflows = new SortedSet<string>(StringComparer.Ordinal);
            Check(app.Runtime, "Login", overflows);
            Assert.True(overflows.Count == 0, $"{overflows.Count} texts do not fit in {language}:\n" + string.Join("\n", overflows));
        }
        finally { GameLanguage.Use(Language.Chinese); }
    }

    private static UserData FarAlong()
    {
        // Crystals in hand: the holy spring's button and its rule on the how-to-play page show.
        var save = new UserData { Coin = 1_234_567_890, level_process = 1234, hero_level = 60, mage_corps_level = 60, hunter_corps_level = 55, paladin_corps_level = 50, priest_corps_level = 49, gems = 12 };
        save.mageArmy.AddRange(new[] { 12, 12, 11, 3, 1 });
        // Every relic open at the grade with the longest word, so names, grades and effects show.
        for (var ability = 1; ability <= 10; ability++) save.SetSkill(ability, 7, 0, 0, 1);
        return save;
    }

    private static void Run(GameRuntime runtime, int frames)
    {
        for (var i = 0; i < frames; i++) runtime.Step(1.0 / 60);
    }

    // Room for the outline and the font's own side bearings; a line may sit a little past its box's bottom.
    private const float Slack = 4f;

    private static void Check(GameRuntime runtime, string where, ISet<string> overflows)
    {
        var texts = new List<Text>();
        runtime.FindObjectsOfType(texts);
        foreach (var text in texts)
        {
            if (!text.Node.ActiveInHierarchy || string.IsNullOrWhiteSpace(text.Value) || text.Node.Rect == null || text.Color.A <= 0) continue;
            var box = text.Node.Rect.LayoutRect().size;
            if (box.X <= 1 || box.Y <= 1) continue;
            var face = text.Bold ? Fonts.Bold : Fonts.Regular;
            var layout = TextLayout.Layout(text.Value, text.FontSize, Engine.Rendering.Color.White, text.Wrap ? box.X : 0f, face);
            var tooWide = layout.Width > box.X + Slack;
            var tooTall = layout.Height > box.Y + Math.Max(Slack, text.FontSize * 0.35f);
            if (tooWide || tooTall)
                overflows.Add($"{where}: {NodePath(text.Node)} \"{text.Value.Replace("\n", "\\n")}\" {layout.Width:0}x{layout.Height:0} in {box.X:0}x{box.Y:0}");
        }
    }

    private static string NodePath(Node node) => node.Parent == null ? node.Name : NodePath(node.Parent) + "/" + node.Name;
}

/// <summary>The language is one for the whole process: tests that switch it run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LanguageCollection
{
    public const string Name = "switches the language";
}
