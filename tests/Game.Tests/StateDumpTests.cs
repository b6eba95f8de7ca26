/*
 * Plays a short session through the harness, then sends the captured state through JSON and back,
 * so the assertions read what a script outside the game would read and not the live objects.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests;

/// <summary>The state dump scripts check the real window against: it must say what was played.</summary>
public sealed class StateDumpTests
{
    [Fact]
    public void The_dump_reports_units_switches_and_codes_as_the_run_left_them()
    {
        using var game = new GameHarness();
        game.Step();
        // Two waters for two clicks, so the dump must list exactly two mage units of level 1 and
        // no unit of another kind.
        game.Find<Hud.BottomUIPanel>().number_item_water = 2;
        game.Click("HolyWater");
        game.Click("HolyWater");
        SoundSwitches.IsMusicOn = false;
        // The code is read before its removal, so the test can still name it when it looks through
        // the codes left.
        var firstCode = CDKeyData.Instance!.cd_key[0];
        CDKeyData.Instance.RemoveCDKey(firstCode);

        var dump = Json.Serialize(StateDump.Capture(game.Frame));
        Assert.True(Json.TryParse<StateDump>(dump, out var back, out var error), error);

        var mages = back.kinds.Single(k => k.kind == nameof(TabCorpsInventoryId.MageArmy));
        Assert.Equal(2, mages.count);
        Assert.Equal(new[] { 1, 1 }, mages.units);
        Assert.Equal(0, back.kinds.Where(k => k != mages).Sum(k => k.count));
        Assert.False(back.music_on);
        Assert.True(back.sound_on);
        Assert.DoesNotContain(firstCode, back.codes_left);
        Assert.Equal(1, back.stage);
    }
}
