/*
 * Checks that disposing a GameRuntime leaves the log from its options open: a line written through
 * the same FileLog while a second runtime lives must still reach the file.
 */
using MergeLegion.Engine.IO;

namespace MergeLegion.Engine.Tests.Core;

public sealed class RuntimeLogTests
{
    [Fact]
    public void A_runtime_leaves_the_hosts_log_open_for_the_game_that_follows_it()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("runtime-log-").FullName, "game.log");
        using var log = new FileLog(path);
        new GameRuntime(new RuntimeOptions { Storage = new MemoryStorage(), Log = log }).Dispose();
        using (new GameRuntime(new RuntimeOptions { Storage = new MemoryStorage(), Log = log }))
            log.Info("the second game starts");
        log.Dispose();
        Assert.Contains("the second game starts", File.ReadAllText(path));
    }
}
