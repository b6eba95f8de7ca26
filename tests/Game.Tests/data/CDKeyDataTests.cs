/*
 * Follows the redeem codes through starts, redeems and damaged files. Start plays one launch over
 * a given storage, so handing the same storage to several launches shows what survives between
 * them. Two lists matter: new_cd_key holds the codes the record knows, cd_key those that can still
 * be redeemed. Extension codes are added by comparing with the first list, which is why a used
 * code does not return.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

public sealed class CDKeyDataTests
{
    private const string CodesFile = SaveGame.CDKeyFileName;
    private static readonly CDKeyCatalog Catalog = CDKeyCatalog.Load(new FileAssets(FileAssets.Locate()));

    /// <summary>
    /// Loads the save before the codes, since redeeming writes both records.
    /// </summary>
    private static DataRun Start(MemoryStorage storage)
    {
        var run = new DataRun(storage);
        SaveGame.Load();
        SaveGame.LoadCDKey();
        return run;
    }

    [Fact]
    public void AFirstStartKnowsTheBaseCodesOnlyAndWritesNothing()
    {
        using var run = Start(new MemoryStorage());
        var codes = CDKeyData.Instance!;
        Assert.Equal("memory:/dataCDkey.dat", SaveGame.file_path_cdkey);
        Assert.Equal(Catalog.@base, codes.cd_key);
        Assert.Equal(Catalog.@base, codes.new_cd_key);
        Assert.All(Catalog.@base, c => Assert.True(codes.FindCDKey(c)));
        Assert.All(Catalog.extension, c => Assert.False(codes.FindCDKey(c)));
        // Loading alone leaves the disk empty; the file appears with the first save, and its
        // existence is what lets the extension codes in at the next start.
        Assert.Empty(run.Storage.Files);
    }

    [Fact]
    public void ExtensionCodesJoinOnceAfterAFileExisted()
    {
        var storage = new MemoryStorage();
        // Writes a file holding the base codes alone, which stands for a player from before the
        // extension codes.
        using (Start(storage)) SaveGame.SaveCDKey();
        Assert.Equal("{\"new_cd_key\":[" + string.Join(",", Catalog.@base.Select(c => $"\"{c}\"")) + "],\"cd_key\":[" +
                     string.Join(",", Catalog.@base.Select(c => $"\"{c}\"")) + "]}", storage.Files[CodesFile]);

        var extension = Catalog.extension[3];
        using (Start(storage))
        {
            var codes = CDKeyData.Instance!;
            Assert.Equal(Catalog.@base.Concat(Catalog.extension), codes.cd_key);
            Assert.Equal(Catalog.@base.Concat(Catalog.extension), codes.new_cd_key);
            // No save is called in this launch, so the load itself must have written the extended
            // lists.
            Assert.Equal(Json.Serialize(codes), storage.Files[CodesFile]);
            codes.RemoveCDKey(extension);
        }
        using (Start(storage))
        {
            // Used once: known, not redeemable, never added back.
            var codes = CDKeyData.Instance!;
            Assert.False(codes.FindCDKey(extension));
            Assert.Single(codes.new_cd_key, extension);
            // 42 base and 16 extension codes make 58 known; one has been used, leaving 57 to
            // redeem.
            Assert.Equal(58, codes.new_cd_key.Count);
            Assert.Equal(57, codes.cd_key.Count);
        }
    }

    [Fact]
    public void RedeemingWritesBothFilesSoAKilledGameKeepsIt()
    {
        var storage = new MemoryStorage();
        var code = Catalog.@base[5];
        using (Start(storage))
        {
            UserData.Instance!.AddCoin(100000);
            CDKeyData.Instance!.RemoveCDKey(code);
            // One write for the save and one for the codes. The coins were added without a save of
            // their own, so the next launch finds them only because the redeem wrote them.
            Assert.Equal(2, storage.WriteCount);
        }
        using (Start(storage))
        {
            Assert.Equal(100000, UserData.Instance!.Coin);
            Assert.False(CDKeyData.Instance!.FindCDKey(code));
            Assert.Contains(code, CDKeyData.Instance.new_cd_key);
        }
    }

    [Fact]
    public void RemovingAnUnknownCodeChangesNoListButStillWrites()
    {
        using var run = Start(new MemoryStorage());
        CDKeyData.Instance!.RemoveCDKey("NOTACODE");
        // The full base list of 42 is intact, while both files below exist although nothing was
        // removed.
        Assert.Equal(42, CDKeyData.Instance.cd_key.Count);
        Assert.True(run.Storage.Files.ContainsKey(CodesFile));
        Assert.True(run.Storage.Files.ContainsKey(SaveGame.SaveFileName));
    }

    [Fact]
    public void CodesMatchExactly()
    {
        using var run = Start(new MemoryStorage());
        var code = Catalog.@base[0];
        var codes = CDKeyData.Instance!;
        Assert.True(codes.FindCDKey(code));
        Assert.False(codes.FindCDKey(code.ToLowerInvariant()));
        Assert.False(codes.FindCDKey(" " + code));
        Assert.False(codes.FindCDKey(code + " "));
        Assert.False(codes.FindCDKey(""));
    }

    /// <summary>
    /// Covers an empty file, cut-off text, text that is no JSON, and valid JSON whose root is not
    /// an object.
    /// </summary>
    public static TheoryData<string> UnreadableCodeFiles => new()
    {
        "", "{\"new_cd_key\":[\"A\"", "not json", "[]", "\"x\"", "null",
    };

    [Theory]
    [MemberData(nameof(UnreadableCodeFiles))]
    public void AnUnreadableCodeFileIsMovedAsideAndTheBaseCodesServe(string broken)
    {
        var storage = new MemoryStorage();
        storage.Files[CodesFile] = broken;
        using var run = Start(storage);
        // Just the base codes, without the extension ones: a file that cannot be read does not
        // count as an earlier record.
        Assert.Equal(Catalog.@base, CDKeyData.Instance!.cd_key);
        Assert.Equal(Catalog.@base, CDKeyData.Instance.new_cd_key);
        // The name ends in a part that varies, so it is matched by its prefix. The damaged text
        // must be kept there unchanged.
        var aside = Assert.Single(storage.Files.Keys, k => k.StartsWith(CodesFile + ".broken-", StringComparison.Ordinal));
        Assert.Equal(broken, storage.Files[aside]);
        Assert.Contains(run.Log.Lines, l => l.StartsWith("warn") && l.Contains(CodesFile));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedCodeFileFallsBackToItsBackupSoUsedCodesStayUsed(bool pausedAfterwards)
    {
        var storage = new MemoryStorage();
        string first = Catalog.@base[0], second = Catalog.@base[1];
        using (Start(storage))
        {
            SaveGame.SaveCDKey();
            CDKeyData.Instance!.RemoveCDKey(first);
            CDKeyData.Instance.RemoveCDKey(second);
            // Saving the same lists again brings the backup level with the file. Without it the
            // backup is one write behind: it has the first code as used but not yet the second.
            if (pausedAfterwards) SaveGame.SaveCDKey();
        }
        storage.Files[CodesFile] = "{\"new_cd_key\":[\"AB";
        using var run = Start(storage);
        var codes = CDKeyData.Instance!;
        Assert.False(codes.FindCDKey(first));
        // The backup is the last good text: after a pause it holds the latest redeem too.
        if (pausedAfterwards) Assert.False(codes.FindCDKey(second));
        // The order is fixed: first that the backup was loaded, then where the damaged file was
        // kept.
        Assert.Equal(SaveNotices.CodesBackupLoaded, run.Runtime.Problems[0]);
        Assert.StartsWith(SaveNotices.KeptAt("memory:/" + CodesFile + ".broken-"), run.Runtime.Problems[1]);
        Assert.Single(storage.Files.Keys, k => k.StartsWith(CodesFile + ".broken-", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"new_cd_key\":null,\"cd_key\":[null,\"ZZZ\"]}")]
    public void OddButReadableCodeFilesLoadWithoutNulls(string file)
    {
        var storage = new MemoryStorage();
        storage.Files[CodesFile] = file;
        using var run = Start(storage);
        var codes = CDKeyData.Instance!;
        Assert.DoesNotContain(null, codes.cd_key);
        Assert.DoesNotContain(null, codes.new_cd_key);
        // These files are readable, so they count as an earlier record and the extension codes
        // join, even where a list is missing or null.
        Assert.All(Catalog.extension, c => Assert.True(codes.FindCDKey(c)));
    }
}
