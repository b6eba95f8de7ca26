/*
 * Checks the export and import commands by their exit codes, their messages and what they leave
 * behind. The game folders are in-memory storages, while the exported text is a real file in a
 * temporary folder, so that a game can pass from one storage to another through it. Refused
 * commands must give 1 with a reason and leave their target as it was.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.GameData;

namespace MergeLegion.Game.Tests.Startup;

public sealed class SaveCommandsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("save-commands-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static RuntimeOptions Options(MemoryStorage storage) => new() { Storage = storage, Log = new MemoryLog() };

    [Fact]
    public void Export_then_import_moves_the_game_to_another_folder_and_keeps_its_old_game_aside()
    {
        var from = new MemoryStorage();
        from.Files[SaveGame.SaveFileName] = SaveFixtures.Text(SaveFixtures.Typical());
        var file = Path.Combine(_dir, "game.txt");
        var err = new StringWriter();
        Assert.Equal(0, SaveCommands.Export(Options(from), file, err));

        var to = new MemoryStorage();
        to.Files[SaveGame.SaveFileName] = "{\"Coin\":3}";
        var output = new StringWriter();
        Assert.Equal(0, SaveCommands.Import(Options(to), file, output, new StringWriter()));

        Assert.Equal(SaveFixtures.Text(SaveFixtures.Typical()), to.Files[SaveGame.SaveFileName]);
        // The replaced game is kept under a generated name, so it is found by its prefix, and the
        // player must be told that name.
        var aside = Assert.Single(to.Files.Keys, k => k.StartsWith(SaveTransfer.AsidePrefix, StringComparison.Ordinal));
        Assert.Contains(aside, output.ToString());
        Assert.Contains("关卡 57", output.ToString());
    }

    [Theory]
    [InlineData(SaveGame.SaveFileName)]
    [InlineData(SaveGame.CDKeyFileName)]
    public void An_export_from_a_folder_whose_save_cannot_be_read_exits_with_1_and_writes_nothing(string unreadable)
    {
        var storage = new MemoryStorage();
        // Both files are present, so the one marked unreadable is there but refuses reading, which
        // is a different case from a missing file.
        storage.Files[SaveGame.SaveFileName] = SaveFixtures.Text(SaveFixtures.Typical());
        storage.Files[SaveGame.CDKeyFileName] = "{}";
        storage.UnreadableFiles.Add(unreadable);
        var file = Path.Combine(_dir, "game.txt");
        var error = new StringWriter();

        Assert.Equal(1, SaveCommands.Export(Options(storage), file, error));

        Assert.Contains("cannot be read", error.ToString());
        Assert.False(File.Exists(file));
    }

    [Theory]
    [InlineData("missing.txt", null, "cannot read")]
    [InlineData("damaged.txt", "MergeLegion-save v1 0000000000000000\nAAAA", "校验码")]
    [InlineData("plain.txt", "{\"Coin\":2000000000}", "不是圣水军团的存档")]
    // A device has no length to check: the read itself must stop.
    [InlineData("/dev/zero", null, "太长")]
    public void A_refused_import_exits_with_1_and_the_reason_and_changes_nothing(string name, string? text, string reason)
    {
        // A rooted second part replaces the first in Path.Combine, so "/dev/zero" stays the device
        // itself and does not land in the temporary folder.
        var file = Path.Combine(_dir, name);
        // Null text creates nothing: that is what makes missing.txt missing.
        if (text != null) File.WriteAllText(file, text);
        var storage = new MemoryStorage();
        storage.Files[SaveGame.SaveFileName] = "{\"Coin\":3}";
        var error = new StringWriter();

        Assert.Equal(1, SaveCommands.Import(Options(storage), file, new StringWriter(), error));

        Assert.Contains(reason, error.ToString());
        // The save must still be the sole file, so a refused import may not even have put a copy
        // aside.
        Assert.Equal(new[] { SaveGame.SaveFileName }, storage.Files.Keys);
    }
}
