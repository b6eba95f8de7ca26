using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Tests.Progression;

/// <summary>Holy water for coins beside the flask: hidden until every barracks is at level 50, then priced by the stage.</summary>
public sealed class WaterExchangeTests
{
    /// <summary>Stored barracks levels: three at 49 (shown as Lv.50, as the strip and the dialogs show them) and the last one given.</summary>
    private static string Save(int coins, int lastBarracks) =>
        "{\"Coin\":" + coins + ",\"level_process\":500,\"milestone_paid\":500,\"player_gear_data\":["
        + string.Join(",", new[] { 49, 49, 49, lastBarracks }.Select((level, i) =>
            "{\"id\":" + (i + 2) + ",\"level\":" + level + ",\"value\":20,\"sec_value\":0,\"skill_lock\":0}"))
        + "]}";

    private static string Message(GameHarness game) => game.Find<UIMessage>().text_message.Value;

    [Fact]
    public void It_opens_with_the_last_barracks_level_and_a_press_fills_the_flask_at_half_a_kill_a_water()
    {
        using var game = GameHarness.WithSave(Save(10_000_000, 48));
        game.Step();
        var panel = game.Find<BottomUIPanel>();
        Assert.False(panel.exchange_btn!.Node.ActiveInHierarchy);
        // The priests' row shows Lv.50 now, as the other three do.
        UserData.Instance!.SetGear((int)GearEnum.GearId.IncreaseSlotPriestArmy, 49, 19);
        game.Step();
        Assert.True(panel.exchange_btn.Node.ActiveInHierarchy);
        Assert.Equal(WaterExchange.Opened, Message(game));

        panel.number_item_water = 2;
        game.Step();
        // Stage 500 pays 149 750 a kill: eight water cost four kills.
        Assert.Equal(599_000, panel.ExchangePrice(UserData.Instance));
        Assert.Equal("599.0k", panel.text_exchange_price!.Value);
        Assert.False(panel.exchange_btn.Node.GetComponent<GreyedLook>()!.IsGreyed);
        game.Click("WaterExchange");
        Assert.Equal(10_000_000 - 599_000, UserData.Instance.Coin);
        Assert.Equal(panel.max_item_water, panel.number_item_water);
        Assert.StartsWith("兑换成功：圣水 +8", Message(game));
        Assert.Contains("\"Coin\":9401000", game.Storage.Files["data.dat"]);

        game.Click("WaterExchange");
        Assert.Equal(WaterExchange.Full, Message(game));
        Assert.Equal(10_000_000 - 599_000, UserData.Instance.Coin);
        Assert.True(panel.exchange_btn.Node.GetComponent<GreyedLook>()!.IsGreyed);
    }

    /// <summary>It opens when the strip shows Lv.50 for every barracks, the level the skills count too.</summary>
    [Theory]
    [InlineData(48, "Lv.49", false)]
    [InlineData(49, "Lv.50", true)]
    [InlineData(50, "Lv.51", true)]
    [InlineData(int.MaxValue, null, true)]
    public void It_opens_at_the_level_the_strip_shows(int lastBarracks, string? shown, bool open)
    {
        using var game = GameHarness.WithSave(Save(10_000_000, lastBarracks));
        game.Step();
        Assert.Equal(open, game.Find<BottomUIPanel>().exchange_btn!.Node.ActiveInHierarchy);
        if (shown != null) Assert.Equal(shown, game.Find<MiddleUIPanel>().barracksLv[^1].Value);
    }

    [Fact]
    public void Short_of_coins_it_is_grey_and_a_press_buys_nothing()
    {
        using var game = GameHarness.WithSave(Save(100_000, 49));
        game.Step();
        var panel = game.Find<BottomUIPanel>();
        panel.number_item_water = 0;
        game.Step();
        Assert.True(panel.exchange_btn!.Node.GetComponent<GreyedLook>()!.IsGreyed);
        game.Click("WaterExchange");
        Assert.Equal((100_000, 0), (UserData.Instance!.Coin, panel.number_item_water));
        Assert.Equal(AppLanguages.Text_No_Coin, Message(game));
    }
}
