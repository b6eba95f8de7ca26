/*
 * Runs the loading of the game's configuration documents against two sources: the default assets
 * of a DataRun, and an OverlayAssets that swaps one document for a given text or, with null, makes
 * it missing. Adding AppManager does the loading at once, so a test arranges its assets first,
 * adds the component, and then reads the tables through it or GameConfig.Instance. A broken table
 * stops start-up with a ConfigurationException, while a broken game config only logs a warning and
 * leaves the defaults. The redeem codes are loaded straight through CDKeyCatalog and need no
 * runtime.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Lang;

namespace MergeLegion.Game.Tests.GameData;

public sealed class ConfigDocumentsTests
{
    /// <summary>
    /// Compared position by position with the detail rows of a skill, so this is the rank order the
    /// rows must have, lowest first. Text_Rare stands before Text_Uncommon here, whatever the names
    /// suggest.
    /// </summary>
    private static readonly string[] QualityWords =
    {
        ChineseTexts.Text_Brken, ChineseTexts.Text_Poor, ChineseTexts.Text_Common, ChineseTexts.Text_Rare,
        ChineseTexts.Text_Uncommon, ChineseTexts.Text_Epic, ChineseTexts.Text_Legend, ChineseTexts.Text_Artifact,
    };

    [Fact]
    public void ShippedDocumentsHoldEveryRecordTheGameLooksUp()
    {
        using var run = new DataRun();
        // Set to 30 first, so the 60 expected below can only have come from adding AppManager.
        run.Runtime.Clock.TargetFrameRate = 30;
        var app = run.Add<AppManager>();
        var config = GameConfig.Instance;

        Assert.Equal(60, run.Runtime.Clock.TargetFrameRate);
        Assert.NotEqual(0, app.GetHeroStats(new UserData().last_id_char_played).id);
        // The lookup takes 0 for the record whose id is 1; the next line then requires the ids to
        // run 1, 2, 3 and on in document order, without a gap.
        Assert.Equal(1, app.GetDataEnemy(0)!.id);
        Assert.Equal(Enumerable.Range(1, app.enemy_data.Count), app.enemy_data.Select(e => e.id));

        // A missing record turns into a null name through the ?. operator, which AssertLevels
        // reports as a blank name instead of failing with a null reference.
        AssertLevels(config.max_mageArmy_level, l => app.GetDataMageArmy(l)?.armyName, l => app.GetDataMageArmy(l)?.damage);
        AssertLevels(config.max_hunterArmy_level, l => app.GetDataHunterArmy(l)?.armyName, l => app.GetDataHunterArmy(l)?.damage);
        AssertLevels(config.max_paladinArmy_level, l => app.GetDataPaladinArmy(l)?.armyName, l => app.GetDataPaladinArmy(l)?.damage);
        AssertLevels(config.max_priestArmy_level, l => app.GetDataPriestArmy(l)?.armyName, l => app.GetDataPriestArmy(l)?.damage);

        for (var id = 1; id <= 10; id++)
        {
            var skill = app.GetDataSkill((AbilityEnum.AbilityId)id);
            Assert.NotNull(skill);
            Assert.Equal(QualityWords, skill.skill_detail.Select(d => d.orer_name));
            // The level at which a skill opens is held in minlevel_unlock, which has a test of its
            // own; level_unlock is expected to be 0 in the shipped rows.
            Assert.Equal(0, skill.level_unlock);
            Assert.True(skill.price > 0, $"skill {id} is free to re-roll");
        }
        // Grades get better with rank (the speed skills store a shrinking factor).
        foreach (var skill in app.skill_data)
        {
            var values = skill.skill_detail.Select(d => d.value).ToList();
            // Sorting and comparing allows equal neighbours: 0.9, 0.9, 0.8 passes for skills 3 and
            // 4, and 1, 1, 2 for the others.
            var ordered = skill.ability_id is 3 or 4 ? values.OrderByDescending(v => v) : values.OrderBy(v => v);
            Assert.Equal(ordered, values);
        }

        // Sorted before comparing, so the ladders may stand in any order in the document, but each
        // id from 1 to 5 must occur exactly once.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, app.barracks_levelup_data.Select(b => b.barracks_id).OrderBy(i => i));
        Assert.Equal(10, app.holy_data.Count);
    }

    [Theory]
    [InlineData(1, 25)]
    [InlineData(2, 50)]
    [InlineData(3, 50)]
    [InlineData(4, 25)]
    [InlineData(5, 50)]
    [InlineData(6, 25)]
    [InlineData(7, 25)]
    [InlineData(8, 50)]
    [InlineData(9, 25)]
    [InlineData(10, 50)]
    public void SkillsOpenAtTheLevelsTheUnlockRulesCompare(int abilityId, int unlockLevel)
    {
        using var run = new DataRun();
        var app = run.Add<AppManager>();
        Assert.Equal(unlockLevel, app.GetDataSkill((AbilityEnum.AbilityId)abilityId)!.minlevel_unlock);
    }

    [Fact]
    public void BarracksLaddersReachTheSkillLevelsWithGrowingPricesAndCapacities()
    {
        using var run = new DataRun();
        var app = run.Add<AppManager>();
        foreach (var ladder in app.barracks_levelup_data)
        {
            var rows = ladder.barracks_detail;
            Assert.All(rows, r => Assert.Equal((int)Currency.CurrencyId.Coins, r.currency_id));
            // Zipping the rows with themselves shifted by one pairs each with its successor: 1000,
            // 2000, 3000 gives (1000, 2000) and (2000, 3000). Prices must rise strictly, while the
            // values below may stay level.
            Assert.True(rows.Zip(rows.Skip(1)).All(p => p.Second.price > p.First.price), $"prices of gear {ladder.barracks_id} do not grow");
            Assert.True(rows.Zip(rows.Skip(1)).All(p => p.Second.value >= p.First.value), $"values of gear {ladder.barracks_id} fall");
            if (ladder.barracks_id == (int)GearEnum.GearId.DecreaseWaterCoolDown)
            {
                // This gear holds a fraction and not a number of places, so the length and
                // whole-number checks further down do not apply to it.
                Assert.All(rows, r => Assert.InRange(r.value, 0.001f, 0.99f));
                continue;
            }
            // The second skill of a barracks opens at shown level 50, i.e. after 49 purchases.
            Assert.True(rows.Count >= 49, $"gear {ladder.barracks_id} ladder too short to open its second skill");
            // The remaining ladders count places: they start at one, and a value equal to its own
            // floor has no fraction.
            Assert.Equal(1f, rows[0].value);
            Assert.All(rows, r => Assert.Equal(MathF.Floor(r.value), r.value));
        }
    }

    /// <summary>
    /// The rows go from a document that is absent or does not parse, through a wrong type at the
    /// root, in an element or in a field, to records that parse but leave the table incomplete.
    /// Element numbers count from 0, so the hunter row whose second object holds "two" is reported
    /// as element 1.
    /// </summary>
    [Theory]
    [InlineData("config/mage_army.json", null, "file is missing")]
    [InlineData("config/heroes.json", "not json", "config/heroes.json")]
    [InlineData("config/enemies.json", "{\"id\":1}", "expected a JSON array")]
    [InlineData("config/skills.json", "[1]", "element 0: expected an object")]
    [InlineData("config/hunter_army.json", "[{\"lvl\":1},{\"lvl\":\"two\"}]", "element 1")]
    [InlineData("config/barracks.json", "[{\"barracks_id\":2,\"barracks_detail\":[{\"price\":1e99}]}]", "element 0")]
    [InlineData("config/paladin_army.json", "[{\"lvl\":1},{\"lvl\":3}]", "no record for level 2")]
    [InlineData("config/skills.json", "[{\"ability_id\":1,\"skill_detail\":[{}]}]", "no skill with ability_id 2")]
    [InlineData("config/skills.json", "[{\"ability_id\":1},{\"ability_id\":2}]", "skill 1 has no usable skill_detail rows")]
    [InlineData("config/heroes.json", "[]", "holds no records")]
    [InlineData("config/holys.json", "[{\"holy_id\":1},", "config/holys.json")]
    public void AnUnusableTableStopsStartUpNamingTheDocumentAndTheFault(string path, string? text, string expected)
    {
        using var run = new DataRun(assets: new OverlayAssets().With(path, text));
        // Only adding the component is expected to throw; the runtime itself comes up with the bad
        // document in place.
        var error = Assert.Throws<ConfigurationException>(() => run.Add<AppManager>());
        Assert.Equal(path, error.Document);
        Assert.StartsWith(path + ": ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void APartialGameConfigKeepsTheDefaultsForTheKeysItLacks()
    {
        using var run = new DataRun(assets: new OverlayAssets().With("config/game_config.json", "{\"max_item_holywater\": 20, \"unknown\": 3}"));
        run.Add<AppManager>();
        var config = GameConfig.Instance;
        Assert.Equal(20, config.max_item_holywater);
        // Comparing the serialised forms covers all serialised keys at once, so a default lost for
        // any key the document lacks shows up here.
        Assert.Equal(Json.Serialize(new GameConfig { max_item_holywater = 20 }), Json.Serialize(config));
        // The document also carries a key GameConfig does not know, and that must not cause a
        // warning.
        Assert.DoesNotContain(run.Log.Lines, l => l.StartsWith("warn"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"max_item_holywater\": \"many\"}")]
    [InlineData("[]")]
    public void AnUnreadableGameConfigFallsBackToTheDefaultsWithAWarning(string? text)
    {
        using var run = new DataRun(assets: new OverlayAssets().With("config/game_config.json", text));
        // Spoils the shared instance beforehand. If a failed load merely kept what was there, the
        // 99 would survive and the comparison with a fresh GameConfig would fail.
        GameConfig.Instance.max_item_holywater = 99;
        run.Add<AppManager>();
        Assert.Equal(Json.Serialize(new GameConfig()), Json.Serialize(GameConfig.Instance));
        Assert.Contains(run.Log.Lines, l => l.StartsWith("warn") && l.Contains("config/game_config.json"));
    }

    [Fact]
    public void ShippedRedeemCodesHaveTheAgreedShapesAndNeverRepeat()
    {
        var catalog = CDKeyCatalog.Load(new FileAssets(FileAssets.Locate()));
        Assert.Equal(42, catalog.@base.Count);
        Assert.All(catalog.@base, c => Assert.Equal(11, c.Length));
        Assert.Equal(16, catalog.extension.Count);
        Assert.Equal(14, catalog.extension.Count(c => c.Length == 11));
        // The 14 codes of eleven letters and these 2 of twelve make up the 16 counted above, so no
        // other length can occur.
        Assert.Equal(2, catalog.extension.Count(c => c.Length == 12));
        var all = catalog.@base.Concat(catalog.extension).ToList();
        Assert.All(all, c => Assert.Matches("^[A-Z]+$", c));
        // Counted over both lists together, so a code may not appear in base and extension at once
        // either.
        Assert.Equal(all.Count, all.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// In the third row "ABC" passes and the lower-case "abc" after it is refused, which is why
    /// element 1 is named. The fourth row has no repeat within a list, only across the two.
    /// </summary>
    [Theory]
    [InlineData(null, "file is missing")]
    [InlineData("{\"base\":[]}", "holds no codes")]
    [InlineData("{\"base\":[\"ABC\",\"abc\"]}", "\"base\" element 1")]
    [InlineData("{\"base\":[\"ABC\"],\"extension\":[\"ABC\"]}", "repeats")]
    [InlineData("[\"ABC\"]", CDKeyCatalog.DocumentPath)]
    public void ABrokenRedeemCatalogIsAConfigurationError(string? text, string expected)
    {
        var error = Assert.Throws<ConfigurationException>(() => CDKeyCatalog.Load(new OverlayAssets().With(CDKeyCatalog.DocumentPath, text)));
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Demands a record for each level from 1 to maxLevel, with a name of its own and more damage
    /// than the level before. Callers pass lookups, so one check serves the four kinds of troops.
    /// </summary>
    private static void AssertLevels(int maxLevel, Func<int, string?> nameOf, Func<int, int?> damageOf)
    {
        Assert.Equal(30, maxLevel);
        var names = Enumerable.Range(1, maxLevel).Select(nameOf).ToList();
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        Assert.Equal(maxLevel, names.Distinct().Count());
        // The forced Value is reached only after the names have shown that a record exists for
        // each level.
        var damage = Enumerable.Range(1, maxLevel).Select(l => damageOf(l)!.Value).ToList();
        Assert.True(damage.Zip(damage.Skip(1)).All(p => p.Second > p.First), "troop damage does not grow with the level");
    }
}
