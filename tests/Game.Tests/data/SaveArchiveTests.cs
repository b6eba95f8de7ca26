/*
 * Tests the text a player can carry a game away in, and the import of such a text.
 * SaveArchive.Write packs the save, the redeem codes, the statistics and a few preferences into
 * base64 under a header with format version and checksum; TryRead takes that apart again or gives
 * the reason for refusing. SaveTransfer.Install then puts what was read in place of the current
 * game, after storing that game as an archive of its own. The tests go the same way: round trip,
 * refusals, pasted text, and an install that succeeds or must change nothing.
 */
using System.Text;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

public sealed class SaveArchiveTests
{
    /// <summary>
    /// A fixed moment, because the export stamp and the name of the file set aside are both made
    /// from it: "2026-03-04 12:30" and "20260304-123000".
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 30, 0);

    /// <summary>Save files of every shape the start-up reads whole: the record it makes of each must come back from an archive unchanged.</summary>
    public static TheoryData<string, string> LoadableSaves => new()
    {
        { "new player", SaveFixtures.NewPlayerJson },
        { "typical", SaveFixtures.Text(SaveFixtures.Typical()) },
        { "crowded", SaveFixtures.Text(SaveFixtures.Crowded(40)) },
        { "only coins", "{\"Coin\":500}" },
        { "empty object", "{}" },
        { "null lists", "{\"mageArmy\":null,\"player_skill_data\":null,\"player_gear_data\":[null]}" },
        { "unknown keys", "{\"Coin\":7,\"future_field\":{\"a\":[1,2]},\"level_process\":3}" },
        { "odd numbers", "{\"Coin\":-5,\"level_process\":2147483647,\"hero_level\":0,\"mageArmy\":[0,-3,99],\"player_skill_data\":[{\"id\":4,\"level\":2,\"value\":\"NaN\",\"sec_value\":1e30,\"skill_lock\":1}]}" },
        { "other letter case", "{\"coin\":42,\"LEVEL_PROCESS\":9}" },
        { "chinese and escapes", "{\"Coin\":1,\"hunterArmy\":[1,2],\"名字\":\"圣水\\u0041\"}" },
        { "second loop", SaveFixtures.Text(SaveFixtures.Reborn()) },
        { "from before the second loop", SaveFixtures.BeforeSecondLoop() },
    };

    /// <summary>
    /// Repairs the record after parsing, so shapes such as null lists are archived and compared in
    /// the form the game works with, not as they stood in the file.
    /// </summary>
    private static UserData AsLoaded(string saveText)
    {
        Assert.True(Json.TryParseFieldByField<UserData>(saveText, out var user, new List<string>(), out var error), error);
        user.RepairAfterLoad();
        return user;
    }

    [Theory]
    [MemberData(nameof(LoadableSaves))]
    public void Every_loadable_save_comes_back_from_its_text_unchanged(string shape, string saveText)
    {
        using var run = new DataRun();
        var save = AsLoaded(saveText);
        var codes = new CDKeyData();
        // Makes the codes differ from a fresh CDKeyData; a reader that lost them and returned a
        // new object would otherwise pass.
        codes.cd_key.RemoveAt(2);
        var stats = new PlayStats { kills = 12, merges = 3, coins_fights = 900, coins_codes = 100000, best_stage = 14, seconds_played = 3600.5, started = "2025-11-02" };
        var prefs = run.Runtime.Prefs;
        prefs.SetInt("HolyWaterCount", 6);
        prefs.SetFloat("HolyWaterProgress", 2.25f);
        prefs.SetFloat("OfflineSecondsPerKill", 7.5f);
        prefs.SetString("GetRewardCountDownTime", "5249065395288447000");
        // Not a progress preference, so it must be absent from the strings read back below.
        prefs.SetString("LoginOpenId", "not-progress");

        var text = SaveArchive.Write(save, codes, stats, prefs, Noon);
        Assert.True(SaveArchive.TryRead(text, out var read, out var reason), $"{shape}: {reason}");

        // The records are compared through their serialised text, which covers all their
        // serialised fields and lists in one step.
        Assert.Equal(Json.Serialize(save), Json.Serialize(read.Save));
        Assert.Equal(Json.Serialize(codes), Json.Serialize(read.Codes));
        Assert.Equal(Json.Serialize(stats), Json.Serialize(read.Stats));
        // The dictionaries must match exactly, so a progress key that was never set may not come
        // back with a default value either.
        Assert.Equal(new Dictionary<string, int> { ["HolyWaterCount"] = 6 }, read.Ints);
        Assert.Equal(new Dictionary<string, float> { ["HolyWaterProgress"] = 2.25f, ["OfflineSecondsPerKill"] = 7.5f }, read.Floats);
        Assert.Equal(new Dictionary<string, string> { ["GetRewardCountDownTime"] = "5249065395288447000" }, read.Strings);
        Assert.Equal("2026-03-04 12:30", read.Exported);
    }

    private static string Good() =>
        SaveArchive.Write(SaveFixtures.Typical(), new CDKeyData(), new PlayStats(), new Prefs(new MemoryStorage(), new MemoryLog()), Noon);

    /// <summary>A header and base64 made for any body, with a right checksum: what a hostile text would bring.</summary>
    private static string Forged(string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        // The checksum is the first 16 hex digits of the SHA-256 of the body, taken before the
        // base64 step. Because it is right here, a forged text gets past the checksum and is
        // judged by its contents.
        var sum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes))[..16];
        return $"{SaveArchive.Magic} v1 {sum}\n{Convert.ToBase64String(bytes)}\n";
    }

    /// <summary>
    /// The save travels as JSON text inside a JSON string, so its quotes have to be escaped. Codes
    /// and statistics are valid empty objects, which leaves the save as the only part that can be
    /// refused.
    /// </summary>
    private static string ForgedSave(string save) => Forged(
        "{\"version\":1,\"exported\":\"\",\"save\":\"" + System.Text.Json.JsonEncodedText.Encode(save) + "\",\"codes\":\"{}\",\"stats\":\"{}\"}");

    public static TheoryData<string, string, string> Refused()
    {
        var good = Good();
        var lines = good.Split('\n');
        // Swaps the character at index 10 for another base64 letter, choosing B if it is already
        // an A so that it really changes. The text still decodes, and only the checksum can tell.
        var flipped = lines[1][..10] + (lines[1][10] == 'A' ? 'B' : 'A') + lines[1][11..];
        // Where a text is cut decides the reason: five characters of a line are no whole base64
        // group and count as damaged, while losing a complete line still decodes and fails the
        // checksum. The version stands outside the checksummed body, so changing v1 to v2 tests
        // the version alone. With several bad values the labels need not follow the text: the mage
        // army is named before the stage, though it comes second there.
        return new()
        {
            { "empty", "", ArchiveTexts.Empty },
            { "spaces", "  \n ", ArchiveTexts.Empty },
            { "other text", "hello, this is a letter", ArchiveTexts.Foreign },
            { "the bare save file", SaveFixtures.NewPlayerJson, ArchiveTexts.Foreign },
            { "header only", lines[0], ArchiveTexts.Truncated },
            { "cut inside a line", $"{lines[0]}\n{lines[1]}\n{lines[2][..5]}", ArchiveTexts.Damaged },
            { "last line lost", string.Join('\n', lines[..^2]), ArchiveTexts.BadChecksum },
            { "one letter changed", string.Join('\n', new[] { lines[0], flipped }.Concat(lines[2..])), ArchiveTexts.BadChecksum },
            { "checksum changed", good.Replace(lines[0].Split(' ')[2], "0000000000000000"), ArchiveTexts.BadChecksum },
            { "not base64", lines[0] + "\n%%%%", ArchiveTexts.Damaged },
            { "newer format", good.Replace(" v1 ", " v2 "), ArchiveTexts.Newer(2) },
            { "version zero", good.Replace(" v1 ", " v0 "), ArchiveTexts.Foreign },
            { "no json inside", Forged("just words"), ArchiveTexts.Unreadable },
            { "save not an object", ForgedSave("[1,2,3]"), ArchiveTexts.NoSave },
            { "coins as text", ForgedSave("{\"Coin\":\"lots\"}"), ArchiveTexts.BadValues(new[] { "金币" }) },
            { "stage past 32 bits", ForgedSave("{\"level_process\":99999999999,\"mageArmy\":[1,\"x\"]}"), ArchiveTexts.BadValues(new[] { "法师", "关卡" }) },
            { "deep nesting", ForgedSave("{\"mageArmy\":[1," + new string('[', 200) + new string(']', 200) + "]}"), ArchiveTexts.BadValues(new[] { "法师" }) },
            { "unknown key", ForgedSave("{\"Coin\":5,\"Cöin\":900000}"), ArchiveTexts.UnknownKeys },
            { "foreign preference", Forged("{\"version\":1,\"save\":\"{}\",\"codes\":\"{}\",\"stats\":\"{}\",\"strings\":{\"LoginOpenId\":\"x\"}}"), ArchiveTexts.BadPart(ArchiveTexts.PrefsName) },
            { "endless float", Forged("{\"version\":1,\"save\":\"{}\",\"codes\":\"{}\",\"stats\":\"{}\",\"floats\":{\"HolyWaterProgress\":\"Infinity\"}}"), ArchiveTexts.BadPart(ArchiveTexts.PrefsName) },
            { "bad statistics", Forged("{\"version\":1,\"save\":\"{}\",\"codes\":\"{}\",\"stats\":\"{\\\"kills\\\":\\\"many\\\"}\"}"), ArchiveTexts.BadPart(ArchiveTexts.StatsName) },
            { "too long", new string('A', SaveArchive.MaxTextLength + 1), ArchiveTexts.TooLong },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_truncated_foreign_or_hostile_text_is_refused_with_its_reason(string what, string text, string reason)
    {
        Assert.False(SaveArchive.TryRead(text, out _, out var why), what);
        // The reason is compared exactly, so a text refused for a different cause than the one
        // intended fails as well.
        Assert.Equal(reason, why);
    }

    [Fact]
    public void The_progress_preferences_are_the_ones_their_owners_keep()
    {
        // The owners define these keys and the archive keeps a list of its own; comparing both,
        // order included, catches a key renamed on one side only.
        Assert.Equal(new[] { Game.Hud.BottomUIPanel.BoughtKey, Game.Hud.BottomUIPanel.OldCountKey, Game.Hud.BottomUIPanel.OldProgressKey, Game.Progression.Welcome.KillRateMeter.PaceKey, Game.Time.TimeManager.RewardCoinKey },
            SaveArchive.ProgressPrefKeys);
    }

    [Fact]
    public void A_text_survives_being_pasted_through_a_mail_or_chat_window()
    {
        var good = Good();
        // Adds a byte order mark, Windows line ends, indented lines and blank lines at the end,
        // which the reader has to ignore both in the header and between the base64 lines.
        var mangled = "\uFEFF  " + good.Replace("\n", "\r\n  ") + "\n\n";
        Assert.True(SaveArchive.TryRead(mangled, out var read, out var reason), reason);
        Assert.Equal(57, read.Save.level_process);
    }

    [Fact]
    public void Install_keeps_the_current_game_aside_then_replaces_files_and_progress_preferences()
    {
        using var run = new DataRun();
        // The file has to be there before the loads below, which make this the current game that
        // Install sets aside.
        run.Storage.Files[SaveGame.SaveFileName] = "{\"Coin\":11,\"level_process\":4}";
        SaveGame.Load();
        SaveGame.LoadCDKey();
        StatsBook.Current.Load(run.Runtime);
        var prefs = run.Runtime.Prefs;
        // One progress preference that the incoming archive lacks and, next, one that is no
        // progress: the first must be gone after the install, the second must stay.
        prefs.SetInt("HolyWaterCount", 9);
        prefs.SetString("LoginOpenId", "me");

        // Has its own storage, so the incoming preferences cannot mix with those of the running
        // game.
        var incoming = new Prefs(new MemoryStorage(), new MemoryLog());
        incoming.SetFloat("OfflineSecondsPerKill", 3f);
        Assert.True(SaveArchive.TryRead(SaveArchive.Write(SaveFixtures.Typical(), new CDKeyData(), new PlayStats { kills = 5 }, incoming, Noon), out var contents, out _));

        Assert.True(SaveTransfer.Install(run.Runtime, contents, Noon, out var aside, out var reason), reason);

        Assert.Equal("save-before-import-20260304-123000.txt", aside);
        // The file set aside is itself a complete archive, so the replaced game can be imported
        // again. Its holy water count of 9 shows that it was written before the preferences were
        // replaced.
        Assert.True(SaveArchive.TryRead(run.Storage.Files[aside!], out var before, out _));
        Assert.Equal((11, 4), (before.Save.Coin, before.Save.level_process));
        Assert.Equal(9, before.Ints["HolyWaterCount"]);
        Assert.Equal(Json.Serialize(SaveFixtures.Typical()), run.Storage.Files[SaveGame.SaveFileName]);
        Assert.Contains("\"kills\":5", run.Storage.Files[PlayStats.FileName]);
        Assert.False(prefs.HasKey("HolyWaterCount"));
        Assert.Equal(3f, prefs.GetFloat("OfflineSecondsPerKill"));
        Assert.Equal("me", prefs.GetString("LoginOpenId"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_install_that_cannot_keep_the_current_game_aside_or_would_write_over_an_unreadable_save_changes_nothing(bool unreadable)
    {
        var storage = new MemoryStorage();
        storage.Files[SaveGame.SaveFileName] = "{\"Coin\":11}";
        // Marked before the run loads the save, so the game starts without having been able to
        // read its own file.
        if (unreadable) storage.UnreadableFiles.Add(SaveGame.SaveFileName);
        using var run = new DataRun(storage);
        SaveGame.Load();
        SaveGame.LoadCDKey();
        Assert.True(SaveArchive.TryRead(Good(), out var contents, out _));
        // A copy, because the storage's own dictionary would change along with any write and the
        // comparison would then prove nothing.
        var before = new Dictionary<string, string>(storage.Files);
        // Switched on only now, so that the set-up can still write. The negation gives each row
        // exactly one fault: either writes fail or the save file is unreadable.
        storage.FailWrites = !unreadable;

        Assert.False(SaveTransfer.Install(run.Runtime, contents, Noon, out _, out var reason));

        Assert.Equal(unreadable ? SaveTransfer.FolderBlocked : SaveTransfer.AsideFailed, reason);
        // Compares the whole storage, so not even a file set aside may be left behind by a refused
        // install.
        Assert.Equal(before, storage.Files);
    }
}
