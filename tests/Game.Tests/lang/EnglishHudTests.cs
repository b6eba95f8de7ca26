/*
 * Checks what an English player reads, and that the Chinese words of the balance documents stay in
 * place underneath. The first test reads the JSON documents from disk and holds their names
 * against EnglishTexts.DataNames. The second drives a running game by keys and reads the text
 * nodes, and the third goes through the goal names. English holds only while an InEnglish is
 * alive, so each test opens one before it builds or reads any English text.
 */
using System.Text.Json;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Lang;
using MergeLegion.Game.Progression.Barracks;
using MergeLegion.Game.Tests.Progression;

namespace MergeLegion.Game.Tests.Lang;

/// <summary>The HUD, its dialogs and the balance documents' names as an English player sees them.</summary>
[Collection(LanguageCollection.Name)]
public sealed class EnglishHudTests
{
    [Fact]
    public void Every_unit_and_grade_of_the_documents_has_an_english_name_and_chinese_keeps_its_own()
    {
        var config = Path.Combine(FileAssets.Locate(), "config");
        var names = new List<string>();
        foreach (var kind in new[] { "mage", "hunter", "paladin", "priest" })
        {
            using var army = JsonDocument.Parse(File.ReadAllText(Path.Combine(config, kind + "_army.json")));
            names.AddRange(army.RootElement.EnumerateArray().Select(r => r.GetProperty("armyName").GetString()!));
        }
        using var skills = JsonDocument.Parse(File.ReadAllText(Path.Combine(config, "skills.json")));
        // Skills share their grade words, so Distinct brings them down to eight. They keep the
        // order of first appearance, which the list of English grades below depends on.
        var grades = skills.RootElement.EnumerateArray()
            .SelectMany(s => s.GetProperty("skill_detail").EnumerateArray().Select(d => d.GetProperty("orer_name").GetString()!)).Distinct().ToList();
        Assert.Equal(120, names.Count);
        Assert.Equal(8, grades.Count);
        var all = names.Concat(grades).ToList();
        // Except leaves the document words that have no English entry, so a failure shows just the
        // missing ones.
        Assert.Empty(all.Except(EnglishTexts.DataNames.Keys));
        // Two units with one English name would read as one in the barracks.
        Assert.Equal(names.Count, names.Select(n => EnglishTexts.DataNames[n]).Distinct().Count());

        // No InEnglish is open yet, so DataName must hand each word back unchanged.
        Assert.Equal(all, all.Select(GameLanguage.DataName));
        using (new InEnglish())
        {
            Assert.Equal("Novice Mage", GameLanguage.DataName("见习法师"));
            Assert.Equal(new[] { "Broken", "Poor", "Common", "Uncommon", "Rare", "Epic", "Legendary", "Artifact" }, grades.Select(GameLanguage.DataName));
            // A word without an entry comes back as it is, neither empty nor an error.
            Assert.Equal("not a document word", GameLanguage.DataName("not a document word"));
        }
    }

    [Fact]
    public void The_hud_and_the_barracks_read_english_and_the_documents_stay_chinese()
    {
        using var _ = new InEnglish();
        // Built after the switch to English, so the HUD starts up in it; disposal runs in reverse,
        // and the game closes before the language is put back.
        using var f = DialogFixture.WithSave(s => { s.level_process = 7; s.mage_corps_level = 30; });
        var top = f.Game.Find<TopUIPanel>();
        Assert.Equal("Stage 7", top.text_level.Value);
        Assert.Equal("Off", top.text_auto_meage.Value);
        f.Key(Engine.Input.Key.A);
        Assert.Equal("On", top.text_auto_meage.Value);
        f.Key(Engine.Input.Key.M);
        Assert.Equal("All sound off (press M to bring it back)", f.Message);
        Assert.Equal(new[] { "Mage", "Hunter", "Paladin", "Priest" }, Enumerable.Range(1, 4).Select(i => Label(f, "TabBar", $"Tab{i}", "Name")));
        Assert.Equal(new[] { "Hero", "Barracks", "Shop", "Map" }, new[] { "Hero", "Barracks", "Shop", "Map" }.Select(b => Label(f, "BottomPanel", b, b + "Label")));

        // With mage_corps_level at 30, the row shows the English name of mage 30, the same unit
        // whose Chinese name is checked at the end.
        var row = BarracksDialogTests.Row(BarracksDialogTests.Open(f), GearEnum.GearId.IncreaseSlotMageArmy);
        Assert.Equal("Grand Magister", row.txt_race_name.Value);
        // Only the label is compared, so a change of balance numbers doesn't break the test.
        Assert.StartsWith("Damage: ", row.txt_damage.Value);
        // What the game matches against is still the document's word.
        Assert.Equal("大魔导师", AppManager.Instance!.GetDataMageArmy(30)!.armyName);
    }

    [Fact]
    public void No_english_goal_name_counts_one_in_the_plural()
    {
        using var _ = new InEnglish();
        var names = NamedGoals.Rows.Select(g => g.Name()).ToList();
        // The first rebirth goal is on the goals page and in its toast: "1 times" reads as a slip.
        Assert.Contains("Rebirth no. 1", names);
        // Looks for a lone 1 before a lower-case word ending in s. "1 times" is caught, "11 times"
        // is not because a digit comes before the last 1, and "Rebirth no. 1" passes because no
        // word follows.
        Assert.DoesNotContain(names, n => System.Text.RegularExpressions.Regex.IsMatch(n, @"(^|\D)1 [a-z]+s\b"));
    }

    /// <summary>
    /// Searches step by step, panel, then button, then label, because the tabs all call their label
    /// node "Name" and a search by that name alone couldn't tell them apart. A missing node fails
    /// the test with an exception.
    /// </summary>
    private static string Label(DialogFixture f, string panel, string button, string label) =>
        f.FindNode(label, f.FindNode(button, f.FindNode(panel)))!.GetComponent<Text>()!.Value;
}
