using System.Text;
using CsCheck;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Fuzz;

/// <summary>
/// The save text a player pastes: damaged as a whole (header, base64, cut), or damaged inside
/// and sealed again with a right checksum (what a hostile text brings). A refused text must
/// change nothing; an accepted one must install a save the next start reads whole and the same,
/// with the game it replaced kept aside as a text that reads back.
/// </summary>
public static class ImportTarget
{
    private static readonly IAssets Shipped = new FileAssets(FileAssets.Locate());

    private static string Archive(string saveText)
    {
        var dropped = new List<string>();
        Json.TryParseFieldByField<UserData>(saveText, out var save, dropped, out _);
        var prefs = new Prefs(new MemoryStorage(), new MemoryLog());
        prefs.SetInt("HolyWaterCount", 3);
        prefs.SetString("GetRewardCountDownTime", "5249065395288447000");
        return SaveArchive.Write(save ?? new UserData(), new CDKeyData(), new PlayStats { kills = 4 }, prefs, new DateTime(2026, 1, 2, 3, 4, 5));
    }

    /// <summary>The archive's inside, damaged, then base64 and checksum made anew for it.</summary>
    private static string Resealed(string archive, Mutation[] changes)
    {
        var lines = archive.Split('\n', 2);
        var body = Encoding.UTF8.GetString(Convert.FromBase64String(lines[1].Replace("\n", "")));
        var bytes = Encoding.UTF8.GetBytes(Mutations.Apply(body, changes));
        var sum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes))[..16];
        return $"{SaveArchive.Magic} v{SaveArchive.Version} {sum}\n{Convert.ToBase64String(bytes)}";
    }

    private static readonly Gen<string> Texts = Gen.Select(Gen.OneOf(Corpus.Saves), Mutations.Some, Gen.Int[0, 9], (save, changes, how) =>
    {
        var archive = Archive(save);
        return how switch
        {
            0 => archive,
            < 5 => Resealed(archive, changes),
            _ => Mutations.Apply(archive, changes),
        };
    });

    public static readonly Target Import = new("save import", iter => Texts.Sample(Check, iter: iter, threads: 1, seed: Targets.Seed));

    private static void Check(string text)
    {
        var storage = new MemoryStorage();
        storage.Files[SaveGame.SaveFileName] = "{\"Coin\":77,\"level_process\":5}";
        using var runtime = new GameRuntime(new RuntimeOptions { Storage = storage, Log = new MemoryLog(), Assets = Shipped });
        GameRun.Begin(runtime);
        SaveGame.Load();
        SaveGame.LoadCDKey();
        StatsBook.Current.Load(runtime);
        var before = new Dictionary<string, string>(storage.Files);

        if (!SaveArchive.TryRead(text, out var contents, out var reason))
        {
            if (string.IsNullOrWhiteSpace(reason)) throw new InvalidOperationException("a text was refused without a reason");
            if (!before.OrderBy(p => p.Key).SequenceEqual(storage.Files.OrderBy(p => p.Key))) throw new InvalidOperationException("a refused text changed the folder");
            return;
        }
        if (!SaveTransfer.Install(runtime, contents, new DateTime(2026, 5, 6, 7, 8, 9), out var aside, out reason))
            throw new InvalidOperationException("an accepted text did not install: " + reason);

        if (!SaveArchive.TryRead(storage.Files[aside!], out var kept, out _) || kept.Save.Coin != 77)
            throw new InvalidOperationException("the replaced game was not kept aside readably");
        var installed = storage.Files[SaveGame.SaveFileName];
        var dropped = new List<string>();
        if (!Json.TryParseFieldByField<UserData>(installed, out var next, dropped, out _) || dropped.Count > 0)
            throw new InvalidOperationException($"the installed save does not read whole: {string.Join(", ", dropped)}");
        if (Json.Serialize(next) != Json.Serialize(contents.Save)) throw new InvalidOperationException("the installed save differs from the text's");
    }
}
