/*
 * Checks how the player's save is read, written, backed up and rescued when damaged, first through
 * SaveGame alone and then through a whole game. SaveGame and UserData.Instance are static, so a
 * SaveGameTests case first opens a DataRun over an in-memory storage, then calls Load, and reads
 * the outcome from the instance, the stored files, the log and the notices to the player. Save
 * comes after Load, since several cases depend on what Load left in the storage. SaveRangeTests
 * starts a GameHarness from a save text instead, and looks at the panels too, because values out
 * of range are corrected there.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

public sealed class SaveGameTests
{
    private const string Main = SaveGame.SaveFileName;
    private const string Backup = SaveGame.BackupFileName;

    /// <summary>
    /// Null leaves the file out of the storage, while an empty string creates an empty file; the
    /// tests treat these differently, as a missing save and an unreadable one.
    /// </summary>
    private static MemoryStorage StorageWith(string? main = null, string? backup = null)
    {
        var storage = new MemoryStorage();
        if (main != null) storage.Files[Main] = main;
        if (backup != null) storage.Files[Backup] = backup;
        return storage;
    }

    /// <summary>
    /// The query is lazy and reads the live key set each time it is enumerated, so a result held
    /// across a Load or Save shows the later state unless it is copied with ToList.
    /// </summary>
    private static IEnumerable<string> Aside(MemoryStorage storage, string name) =>
        storage.Files.Keys.Where(k => k.StartsWith(name + ".broken-", StringComparison.Ordinal));

    /// <summary>
    /// The new record must match the agreed text both in memory and once written, so a changed
    /// default, a renamed key or a reordered field fails here. A missing save is an ordinary first
    /// start, hence no warning in the log.
    /// </summary>
    [Fact]
    public void AFirstStartIsANewPlayerAndWritesTheAgreedFormat()
    {
        using var run = new DataRun();
        SaveGame.Load();
        Assert.Equal("memory:/data.dat", SaveGame.file_path);
        Assert.Equal(SaveFixtures.NewPlayerJson, Json.Serialize(UserData.Instance));
        SaveGame.Save();
        Assert.Equal(SaveFixtures.NewPlayerJson, run.Storage.Files[Main]);
        Assert.DoesNotContain(run.Log.Lines, l => l.StartsWith("warn"));
    }

    [Fact]
    public void ASavedPlayerComesBackUnchangedInTheNextRun()
    {
        var storage = new MemoryStorage();
        var text = SaveFixtures.Text(SaveFixtures.Typical());
        // Both runs get the same storage object, which is how the second one finds what the first
        // one saved.
        using (new DataRun(storage))
        {
            SaveGame.Load();
            UserData.Instance = SaveFixtures.Typical();
            SaveGame.Save();
        }
        using (new DataRun(storage))
        {
            SaveGame.Load();
            Assert.Equal(text, Json.Serialize(UserData.Instance));
        }
    }

    /// <summary>
    /// Absent keys in a short file silently take a new player's values: with only Coin given, the
    /// stage is 1. This differs from a key cut out of an otherwise full save, which the
    /// damaged-save rows below expect to be reported.
    /// </summary>
    [Theory]
    [InlineData("{\"Coin\":500}", 500, 1, false)]
    [InlineData("{\"Coin\":500,\"level_process\":4,\"hero_level\":1}", 500, 4, false)]
    // Keys the record lacks are left out of it, but they held something: the file as read is kept.
    [InlineData("{\"Coin\":500,\"gems\":9,\"level_process\":4,\"future\":{\"a\":[1,2]}}", 500, 4, true)]
    public void ShortFilesKeepTheDefaultsAndUnknownKeysAreLeftOutOfTheRecord(string file, int coins, int stage, bool unknownKeys)
    {
        using var run = new DataRun(StorageWith(file));
        SaveGame.Load();
        var user = UserData.Instance!;
        Assert.Equal((coins, stage), (user.Coin, user.level_process));
        Assert.Equal((1, 5000, 50000, 50, 1), (user.hero_level, user.baseCoinRewardNum, user.highCoinRewardNum, user.adRewardRemainNum, user.mage_corps_level));
        Assert.Empty(user.mageArmy);
        if (!unknownKeys)
        {
            Assert.Empty(Aside(run.Storage, Main));
            Assert.Empty(run.Runtime.Problems);
            return;
        }
        // The copy set aside has the text exactly as read, so the unknown keys "gems" and "future"
        // survive there although the record drops them.
        Assert.Equal(file, run.Storage.Files[Assert.Single(Aside(run.Storage, Main))]);
        Assert.Equal(SaveNotices.UnknownLeftOut, run.Runtime.Problems[0]);
    }

    /// <summary>
    /// The backup is made from the main file that a save replaces. The first save finds no main
    /// file and so leaves no backup; the second turns the Coin 1 text into the backup and writes
    /// Coin 2 as the main file.
    /// </summary>
    [Fact]
    public void EachSaveKeepsThePreviousGoodSaveAsTheBackup()
    {
        using var run = new DataRun();
        SaveGame.Load();
        UserData.Instance!.Coin = 1;
        SaveGame.Save();
        Assert.False(run.Storage.Files.ContainsKey(Backup));
        var first = run.Storage.Files[Main];
        UserData.Instance.Coin = 2;
        SaveGame.Save();
        Assert.Equal(first, run.Storage.Files[Backup]);
        Assert.Contains("\"Coin\":2,", run.Storage.Files[Main]);
    }

    /// <summary>
    /// Save reports a failed write as a warning in the log instead of throwing, and the main file
    /// keeps its old text.
    /// </summary>
    [Fact]
    public void AFailedWriteKeepsTheLastSaveAndDoesNotThrow()
    {
        using var run = new DataRun();
        SaveGame.Load();
        UserData.Instance!.Coin = 1;
        SaveGame.Save();
        var good = run.Storage.Files[Main];
        run.Storage.FailWrites = true;
        UserData.Instance.Coin = 2;
        SaveGame.Save();
        Assert.Equal(good, run.Storage.Files[Main]);
        Assert.Contains(run.Log.Lines, l => l.StartsWith("warn") && l.Contains(Main));
        run.Storage.FailWrites = false;
        SaveGame.Save();
        // The main file still held the Coin 1 text after the failure, so the next successful save
        // passes that text on to the backup.
        Assert.Equal(good, run.Storage.Files[Backup]);
    }

    /// <summary>Texts that are no JSON object at all: nothing in them can be kept.</summary>
    public static TheoryData<string> UnreadableSaves => new()
    {
        "",
        "   ",
        "{\"Coin\":12,\"mageArmy\":[1,2",
        "this is not json",
        "[]",
        "\"x\"",
        "null",
        "{\"Coin\":1}{\"Coin\":2}",
    };

    /// <summary>
    /// The texts cover an empty file, blanks, a cut-off object, plain words, valid JSON of another
    /// kind (array, string, null) and two objects in a row. All take the same path: the file is
    /// renamed, the backup is loaded and the player gets two notices.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void AnUnreadableSaveIsMovedAsideAndTheBackupLoads(string broken)
    {
        var backup = SaveFixtures.Text(SaveFixtures.Typical());
        using var run = new DataRun(StorageWith(broken, backup));
        SaveGame.Load();

        Assert.Equal(backup, Json.Serialize(UserData.Instance));
        var aside = Assert.Single(Aside(run.Storage, Main));
        // The name ends in a stamp of eight digits, a dash and six digits, with nothing after it
        // when no other file has that name.
        Assert.Matches(@"^data\.dat\.broken-\d{8}-\d{6}$", aside);
        Assert.Equal(broken, run.Storage.Files[aside]);
        Assert.Equal(backup, run.Storage.Files[Backup]);
        Assert.Contains(run.Log.Lines, l => l.StartsWith("warn") && l.Contains(Main) && l.Contains(aside));
        // The player hears what happened and where the damaged file went.
        Assert.Equal(new[] { SaveNotices.BackupLoaded, SaveNotices.KeptAt("memory:/" + aside) }, run.Runtime.Problems);

        // The next save must not replace the readable backup with anything but a good save.
        UserData.Instance!.Coin = 1;
        SaveGame.Save();
        Assert.Equal(backup, run.Storage.Files[Backup]);
    }

    /// <summary>
    /// Here the backup is cut off as well, so Load falls through to a new record. Both texts must
    /// still be found under their aside names, because they may be the last trace of the player's
    /// progress.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void WithNeitherFileReadableThePlayerStartsAnewAndNothingIsDeleted(string broken)
    {
        using var run = new DataRun(StorageWith(broken, "{\"Coin\":"));
        SaveGame.Load();
        Assert.Equal(SaveFixtures.NewPlayerJson, Json.Serialize(UserData.Instance));
        Assert.Equal(broken, run.Storage.Files[Assert.Single(Aside(run.Storage, Main))]);
        Assert.Equal("{\"Coin\":", run.Storage.Files[Assert.Single(Aside(run.Storage, Backup))]);
        Assert.Contains(run.Log.Lines, l => l.Contains("new record"));
        Assert.Equal(SaveNotices.NewGameStarted, run.Runtime.Problems[0]);
        // Two files were set aside, yet just one notice besides the new-game one is allowed. The
        // check passes a path without its stamp, so it relies on KeptAt putting nothing after the
        // path that the real notice lacks at that point.
        Assert.StartsWith(SaveNotices.KeptAt("memory:/" + SaveGame.SaveFileName + ".broken-"), Assert.Single(run.Runtime.Problems, p => p != SaveNotices.NewGameStarted));
    }

    /// <summary>
    /// The rows below damage this text by exact replacement, and Replace returns the text unchanged
    /// when it finds no match. After a change to the fixture or the key order, check that each row
    /// still alters something.
    /// </summary>
    private static readonly string TypicalText = SaveFixtures.Text(SaveFixtures.Typical());

    /// <summary>A file that parses as an object but holds values that do not fit: (file, what the record must then hold, the labels the player is shown).</summary>
    public static TheoryData<string, string[], string[]> PartlyReadableSaves => new()
    {
        // One value of the wrong type in a full save: the other seventeen fields stay.
        { TypicalText.Replace("\"Coin\":123456", "\"Coin\":\"123456\""), new[] { TypicalText.Replace("\"Coin\":123456", "\"Coin\":0") }, new[] { "金币" } },
        { TypicalText.Replace("\"level_process\":57", "\"level_process\":5.7"), new[] { TypicalText.Replace("\"level_process\":57", "\"level_process\":1") }, new[] { "关卡" } },
        { "{\"Coin\":1e20,\"hero_level\":3}", new[] { "\"Coin\":0,", "\"hero_level\":3," }, new[] { "金币" } },
        { "{\"Coin\":null,\"level_process\":\"9\",\"adConNum\":4}", new[] { "\"Coin\":0,", "\"adConNum\":4,", "\"level_process\":1," }, new[] { "金币", "关卡" } },
        // A list keeps the elements that fit; a record in a list keeps the values that fit.
        { "{\"mageArmy\":[1,null,3,\"x\",7]}", new[] { "\"mageArmy\":[1,3,7]" }, new[] { "法师" } },
        { "{\"player_gear_data\":{\"id\":2}}", new[] { "\"player_gear_data\":[]" }, new[] { "兵营" } },
        { "{\"player_skill_data\":[{\"id\":3,\"level\":\"x\",\"value\":0.5},{\"id\":4,\"level\":2}]}",
            new[] { "\"player_skill_data\":[{\"id\":3,\"level\":0,\"value\":0.5,", "{\"id\":4,\"level\":2," }, new[] { "技能" } },
        // A damaged key name (a changed letter, a byte that is no UTF-8, an invisible space) or a
        // key deleted from a full save: that value resets, like a value of the wrong type.
        { TypicalText.Replace("\"Coin\"", "\"Cöin\""), new[] { TypicalText.Replace("\"Coin\":123456", "\"Coin\":0") }, new[] { "金币" } },
        { TypicalText.Replace("\"Coin\"", "\"C\uFFFDin\""), new[] { TypicalText.Replace("\"Coin\":123456", "\"Coin\":0") }, new[] { "金币" } },
        { TypicalText.Replace("\"level_process\"", "\"level\u200B_process\""), new[] { TypicalText.Replace("\"level_process\":57", "\"level_process\":1") }, new[] { "关卡" } },
        { TypicalText.Replace("\"hero_level\":4,", ""), new[] { TypicalText.Replace("\"hero_level\":4", "\"hero_level\":1") }, new[] { "英雄等级" } },
        { TypicalText[..TypicalText.IndexOf(",\"player_gear_data\"", StringComparison.Ordinal)] + "}", new[] { "\"player_gear_data\":[]" }, new[] { "兵营" } },
        { TypicalText.Replace("{\"id\":9,\"level\":8", "{\"id\":9,\"lëvel\":8"), new[] { "{\"id\":9,\"level\":0," }, new[] { "技能" } },
        // Nested deeper than the value reader goes: that value only.
        { TypicalText.Replace("\"mageArmy\":[5,4,4,1]", "\"mageArmy\":[5," + new string('[', 600) + new string(']', 600) + ",1]"),
            new[] { TypicalText.Replace("\"mageArmy\":[5,4,4,1]", "\"mageArmy\":[5,1]") }, new[] { "法师" } },
    };

    /// <summary>
    /// Damage inside a parsed object costs just the values concerned, so Load keeps the rest and
    /// does not turn to the backup. A row whose expected fragment is a whole save also proves that
    /// no other field moved.
    /// </summary>
    [Theory]
    [MemberData(nameof(PartlyReadableSaves))]
    public void APartlyDamagedSaveKeepsEveryValueThatFitsAndSaysWhatWasLost(string file, string[] holds, string[] labels)
    {
        const string olderBackup = "{\"Coin\":5}";
        using var run = new DataRun(StorageWith(file, olderBackup));
        SaveGame.Load();

        var loaded = Json.Serialize(UserData.Instance);
        Assert.All(holds, fragment => Assert.Contains(fragment, loaded));
        // The damaged original is kept aside as it was; the older backup is not what the player gets, and stays.
        Assert.Equal(file, run.Storage.Files[Assert.Single(Aside(run.Storage, Main))]);
        // Coin is 5 in the older backup and in none of the expected records, so a fallback to it
        // would show up in the fragments that name Coin.
        Assert.Equal(olderBackup, run.Storage.Files[Backup]);
        Assert.Equal(2, run.Runtime.Problems.Count);
        // The colon before and the full stop after the joined labels make this an exact list: one
        // label too many, or two in another order, would fail. Coin and level_process together
        // give "：金币、关卡。".
        Assert.Contains("：" + string.Join("、", labels) + "。", run.Runtime.Problems[0]);
        Assert.Equal(SaveNotices.OriginalKeptAt("memory:/" + Assert.Single(Aside(run.Storage, Main))), run.Runtime.Problems[1]);

        // An ordinary save turns the previous main file into the backup. After a damaged load it
        // must not, or the damaged text would push out the older but whole backup.
        SaveGame.Save();
        Assert.Equal(loaded, run.Storage.Files[Main]);
        Assert.Equal(olderBackup, run.Storage.Files[Backup]);
    }

    /// <summary>
    /// Keys differing just in case are accepted without a notice or an aside copy. When both
    /// spellings occur, the exact one wins wherever it stands: Coin is 2 both after "coin":1 and
    /// before "COIN":1. A stage given only as LEVEL_PROCESS still reads as 7.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\":500,\"LEVEL_PROCESS\":7,\"MageArmy\":[2,2]}", 500, 7, 2)]
    [InlineData("{\"coin\":1,\"Coin\":2,\"level_process\":3}", 2, 3, 0)]
    [InlineData("{\"Coin\":2,\"COIN\":1}", 2, 1, 0)]
    public void KeysMatchWithoutRegardToCaseAndAnExactKeyWins(string file, int coins, int stage, int mages)
    {
        using var run = new DataRun(StorageWith(file));
        SaveGame.Load();
        var user = UserData.Instance!;
        Assert.Equal((coins, stage, mages), (user.Coin, user.level_process, user.mageArmy.Count));
        Assert.Empty(run.Runtime.Problems);
        Assert.Empty(Aside(run.Storage, Main));
    }

    /// <summary>
    /// A full save lacking milestone_paid counts as whole, whereas one lacking hero_level is
    /// reported as damaged. A key added to the record later needs the same treatment, or players
    /// with older saves would be told of a loss that never happened.
    /// </summary>
    [Fact]
    public void AWholeSaveFromBeforeTheKeysAddedLaterIsReadWhole()
    {
        var older = TypicalText.Replace(",\"milestone_paid\":-1", "");
        // Guards the replacement above: had it matched nothing, the test would pass on an
        // unchanged save and prove nothing.
        Assert.DoesNotContain("milestone_paid", older);
        using var run = new DataRun(StorageWith(older));
        SaveGame.Load();
        Assert.Equal(123456, UserData.Instance!.Coin);
        Assert.Empty(run.Runtime.Problems);
        Assert.Empty(Aside(run.Storage, Main));
    }

    /// <summary>
    /// A missing main file does not by itself mean a new player: the backup is tried before a new
    /// record is made.
    /// </summary>
    [Fact]
    public void AMissingSaveWithABackupLoadsTheBackup()
    {
        using var run = new DataRun(StorageWith(backup: "{\"Coin\":77}"));
        SaveGame.Load();
        Assert.Equal(77, UserData.Instance!.Coin);
    }

    /// <summary>
    /// The stamp in an aside name goes down to the second, so two loads in quick succession can
    /// arrive at the same name. The second file must then get another one, not overwrite the first.
    /// </summary>
    [Fact]
    public void ASecondBrokenFileInTheSameSecondDoesNotReplaceTheFirst()
    {
        var storage = StorageWith("broken one");
        using (new DataRun(storage)) SaveGame.Load();
        storage.Files[Main] = "broken two";
        using (new DataRun(storage)) SaveGame.Load();
        // Sorted by text because the order of the stored names is not what is being tested.
        Assert.Equal(new[] { "broken one", "broken two" }, Aside(storage, Main).Select(k => storage.Files[k]).OrderBy(t => t));
    }

    /// <summary>
    /// Load judges whether a value fits its type, not whether it makes sense: a Coin of -5 stays -5
    /// here, while the SaveRangeTests show such numbers corrected once a game starts. Null lists
    /// become empty and a null entry in a list is dropped, so later code can loop without null
    /// checks.
    /// </summary>
    [Fact]
    public void OddNumbersAreKeptAsTheyAreAndNullListsBecomeEmpty()
    {
        const string odd = "{\"Coin\":-5,\"hero_level\":2147483647,\"level_process\":-100000,\"mageArmy\":null," +
                           "\"hunterArmy\":[-3,0,999999],\"player_skill_data\":[null,{\"id\":3,\"level\":-2}],\"player_gear_data\":null}";
        using var run = new DataRun(StorageWith(odd));
        SaveGame.Load();
        var user = UserData.Instance!;
        Assert.Equal((-5, int.MaxValue, -100000), (user.Coin, user.hero_level, user.level_process));
        Assert.Empty(user.mageArmy);
        Assert.Equal(new[] { -3, 0, 999999 }, user.hunterArmy);
        Assert.Equal(-2, Assert.Single(user.player_skill_data).level);
        Assert.Equal(0, user.GetMinBarracksLevel());
        // Load leaves the main file untouched, and because nothing was judged damaged, the
        // following Save makes this very text the backup.
        Assert.Equal(odd, run.Storage.Files[Main]);
        SaveGame.Save();
        Assert.Equal(odd, run.Storage.Files[Backup]);
    }

    /// <summary>
    /// One million ones and their commas make a list of about two million characters, which must
    /// load in full and not be cut short or taken for damage.
    /// </summary>
    [Fact]
    public void AHugeListLoads()
    {
        var text = "{\"Coin\":3,\"mageArmy\":[" + string.Join(",", Enumerable.Repeat("1", 1_000_000)) + "]}";
        using var run = new DataRun(StorageWith(text));
        SaveGame.Load();
        Assert.Equal(1_000_000, UserData.Instance!.mageArmy.Count);
        Assert.Equal(3, UserData.Instance.Coin);
    }

    /// <summary>
    /// Makes 400 damaged variants of a good save and checks rules that hold whatever the damage
    /// was. The fixed seed repeats the same sequence, so the round number in a failure message
    /// leads back to its text.
    /// </summary>
    [Fact]
    public void RandomlyDamagedSavesNeverBreakStartUpNorTheBackup()
    {
        var good = SaveFixtures.Text(SaveFixtures.Typical());
        var random = new Random(20240611);
        const string alphabet = "{}[]\",:0123456789-.eE nulltrfsa";
        for (var round = 0; round < 400; round++)
        {
            var chars = good.ToCharArray().ToList();
            // Next excludes its upper bound, so a round makes one to five edits, each removing,
            // inserting or replacing a character. The alphabet is mostly JSON marks, digits and
            // letters of null, true and false, so that many results stay close to valid.
            for (var edits = random.Next(1, 6); edits > 0 && chars.Count > 0; edits--)
            {
                var at = random.Next(chars.Count);
                switch (random.Next(3))
                {
                    case 0: chars.RemoveAt(at); break;
                    case 1: chars.Insert(at, alphabet[random.Next(alphabet.Length)]); break;
                    default: chars[at] = alphabet[random.Next(alphabet.Length)]; break;
                }
            }
            var damaged = new string(chars.ToArray());
            // About one round in four also cuts the text at a random point, as an interrupted
            // write would; length zero is possible.
            if (random.Next(4) == 0) damaged = damaged[..random.Next(damaged.Length)];

            using var run = new DataRun(StorageWith(damaged, good));
            SaveGame.Load();
            var user = UserData.Instance;
            Assert.NotNull(user);
            Assert.All(new object[] { user.mageArmy, user.hunterArmy, user.paladinArmy, user.priestArmy, user.player_skill_data, user.player_gear_data },
                Assert.NotNull);
            Assert.DoesNotContain(null, user.player_skill_data);
            // Load alone must never alter the backup, whichever way it went.
            Assert.Equal(good, run.Storage.Files[Backup]);
            // Either the file was no object (moved aside, the backup played) or it was read, whole or in part
            // (left in place, and a copy of it kept aside when anything was lost); never is it simply gone.
            var aside = Aside(run.Storage, Main).ToList();
            if (!run.Storage.Files.ContainsKey(Main)) Assert.Equal(good, Json.Serialize(user));
            Assert.All(aside, name => Assert.Equal(damaged, run.Storage.Files[name]));
            // Notices and aside copies go together: the player is told something exactly when a
            // file was set aside.
            Assert.Equal(aside.Count > 0, run.Runtime.Problems.Count > 0);
            SaveGame.Save();
            // After the save the backup is either the good text or a main file that was read
            // without loss, so it must parse in both cases.
            Assert.True(Json.TryParse<UserData>(run.Storage.Files[Backup], out _, out _), $"round {round} left an unreadable backup");
        }
    }
}

/// <summary>
/// These cases start a game and step it once, so they see the corrected values both in the record
/// and on the panels. In each correction the original file must remain under an aside name, since
/// the record no longer holds the old numbers.
/// </summary>
public sealed class SaveRangeTests
{
    /// <summary>
    /// The panel shows a barracks level one higher than the stored one, so "Lv.1" stands for a
    /// stored 0, to which -3 is raised. The notice must name just the one value concerned, and Coin
    /// keeps its 7.
    /// </summary>
    [Theory]
    [InlineData("\"level_process\":-5", "关卡", "关卡  1", "Lv.1")]
    [InlineData("\"player_gear_data\":[{\"id\":2,\"level\":-3,\"value\":1}]", "兵营", "关卡  1", "Lv.1")]
    public void A_stage_or_barracks_level_no_play_reaches_is_pulled_into_range_named_and_the_file_kept(string value, string label, string stage, string barracks)
    {
        var file = "{\"Coin\":7," + value + "}";
        using var game = GameHarness.WithSave(file);
        game.Step();
        Assert.Equal(stage, game.Find<Hud.TopUIPanel>().text_level.Value);
        Assert.Equal(barracks, game.Find<Hud.MiddleUIPanel>().barracksLv[1].Value);
        Assert.Contains(game.Runtime.Problems, p => p.Contains("超出了范围") && p.Contains("：" + label + "。"));
        Assert.Equal(file, game.Storage.Files[Assert.Single(game.Storage.Files.Keys, k => k.StartsWith("data.dat.broken-", StringComparison.Ordinal))]);
        Assert.Equal(7, UserData.Instance!.Coin);
    }

    [Fact]
    public void Negative_balances_levels_counts_and_rewards_are_pulled_to_a_new_players_floor_and_named()
    {
        // The lowest int is the hardest case for range code, because negating it or subtracting
        // from it overflows.
        const int min = int.MinValue;
        var file = $"{{\"Coin\":{min},\"hero_level\":{min},\"mage_corps_level\":{min},\"priest_corps_level\":0,\"adRewardRemainNum\":{min}," +
            $"\"adConNum\":-1,\"baseCoinRewardNum\":{min},\"highCoinRewardNum\":7,\"level_process\":3,\"mageArmy\":[4,2]}}";
        using var game = GameHarness.WithSave(file);
        game.Step();
        var user = UserData.Instance!;
        // The floor is not the same for each field. Coin and both ad counts go to 0, the hero
        // level to 1, and the mage level to 4, matching the highest unit in mageArmy, while
        // priests have no units and get 1.
        Assert.Equal((0, 1, 4, 1, 0, 0), (user.Coin, user.hero_level, user.mage_corps_level, user.priest_corps_level, user.adRewardRemainNum, user.adConNum));
        // A reward too low goes back to a new player's amount, not to zero; 7 is positive but
        // still counts as too low for highCoinRewardNum.
        Assert.Equal((5000, 50000), (user.baseCoinRewardNum, user.highCoinRewardNum));
        Assert.Equal("0", game.Find<Hud.TopUIPanel>().text_value_coins.Value);
        Assert.Equal("Lv. 1", game.Find<Hud.MiddleUIPanel>().heroLv.Value);
        var notice = Assert.Single(game.Runtime.Problems, p => p.Contains("超出了范围"));
        // Eight fields were corrected but seven labels are expected, since the two shop rewards
        // share one.
        Assert.All(new[] { "金币", "英雄等级", "法师最高等级", "牧师最高等级", "今日广告次数", "广告次数", "商店奖励" }, label => Assert.Contains(label, notice));
        Assert.Equal(file, game.Storage.Files[Assert.Single(game.Storage.Files.Keys, k => k.StartsWith("data.dat.broken-", StringComparison.Ordinal))]);
    }

    /// <summary>
    /// The correction must not cap high levels: a stored 60 stays 60, shows as "Lv.61" and raises
    /// no notice.
    /// </summary>
    [Fact]
    public void A_barracks_level_past_the_last_row_of_a_ladder_that_goes_on_is_kept()
    {
        using var game = GameHarness.WithSave("{\"Coin\":7,\"player_gear_data\":[{\"id\":2,\"level\":60,\"value\":20,\"sec_value\":0,\"skill_lock\":0}]}");
        game.Step();
        Assert.Equal("Lv.61", game.Find<Hud.MiddleUIPanel>().barracksLv[1].Value);
        Assert.Equal(60, UserData.Instance!.GetLevelGear(2));
        Assert.True(game.Runtime.Problems.Count == 0, string.Join(" | ", game.Runtime.Problems));
    }
}
