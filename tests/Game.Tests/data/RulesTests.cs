/*
 * Checks the rules for damage, chance and payment with numbers that can be worked out by hand.
 * Damage and chance tests fix the configuration or the random source of a run before calling the
 * static rule. Payment tests attach a PaymentWitness to the run, which records the coin event and
 * shows the message text, and then look at the user data, the event order and the stored save.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;

namespace MergeLegion.Game.Tests.GameData;

public sealed class RulesTests
{
    /// <summary>
    /// Defence is multiplied by the rate and subtracted: 100 - 30 × 0.7 = 79. The result is cut to
    /// a whole number and kept at 0 or more, and the largest int must come through without
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 0.7f, 79)]
    [InlineData(10, 20, 0.7f, 0)]   // never below 0
    [InlineData(7, 1, 0.7f, 6)]     // 6.3 truncated
    [InlineData(50, 0, 0.7f, 50)]
    [InlineData(-5, 0, 0.7f, 0)]
    [InlineData(100, 30, 0.5f, 85)]
    [InlineData(int.MaxValue, 0, 0.7f, int.MaxValue)]
    public void RealDamageSubtractsTheConfiguredShareOfDefence(int damage, int defence, float rate, int expected)
    {
        using var run = new DataRun();
        GameConfig.Instance.rate_def_to_effect_dmg = rate;
        Assert.Equal(expected, AppManager.GetRealDamage(damage, defence));
    }

    [Theory]
    [InlineData(0f, 0f, false)]     // 0 never succeeds
    [InlineData(0f, 0.01f, true)]
    [InlineData(0.5f, 0.5f, false)] // strictly below
    [InlineData(0.999f, 1f, true)]
    [InlineData(1f, 1f, false)]     // only an exact draw of 1 fails at chance 1
    public void TheChanceTestIsADrawBelowTheChance(float draw, float chance, bool expected)
    {
        // The scripted source returns the given draw, so the limits can be tested exactly.
        using var run = new DataRunWithRandom(new ScriptedRandom(draw));
        Assert.Equal(expected, Helper.IsMatchRandom(chance));
    }

    /// <summary>
    /// The bonus is cut to a whole number: 99 × 0.5 = 49.5 adds 49, giving 148.
    /// </summary>
    [Theory]
    [InlineData(99, 0.5f, 148)]
    [InlineData(100, 0.35f, 135)]
    [InlineData(100, 1f, 200)]
    [InlineData(int.MaxValue, 1f, int.MaxValue)] // saturates instead of wrapping to a negative hit
    public void ACriticalHitAddsTheTruncatedBonusShare(int damage, float bonusShare, int expected)
    {
        // A draw of 0 against a chance of 1 makes the hit critical in each case.
        using var run = new DataRunWithRandom(new ScriptedRandom(0f));
        Assert.Equal(expected, AppManager.GetDamageWithCritical(damage, 1f, bonusShare));
    }

    [Fact]
    public void CriticalHitsComeAtTheirRateWithASeededRandom()
    {
        using var run = new DataRun(seed: 7);
        // At chance 0 no draw may succeed, so the large bonus of 5 must not appear once in 200
        // hits.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(99, AppManager.GetDamageWithCritical(99, 0f, 5f)));
        var hits = Enumerable.Range(0, 10000).Select(_ => AppManager.GetDamageWithCritical(99, 0.25f, 0.5f)).ToList();
        Assert.All(hits, h => Assert.True(h is 99 or 148, $"unexpected hit {h}"));
        // About 2500 of 10000 hits are expected at a chance of 0.25, with a standard deviation
        // near 43, so the range allows for chance but not for a wrong rate. The seed makes the
        // count repeatable.
        Assert.InRange(hits.Count(h => h == 148), 2300, 2700);
    }

    /// <summary>
    /// The balance may equal the price: 500 coins pay 500 and leave 0.
    /// </summary>
    [Theory]
    [InlineData(499, 500, false)]
    [InlineData(500, 500, true)]
    [InlineData(0, 0, true)]  // a price of 0 always succeeds
    public void PayingWithCoinsSavesAndTellsTheDisplayBeforeCompleting(int coins, int price, bool pays)
    {
        using var run = new DataRun();
        var bus = new PaymentWitness(run);
        UserData.Instance = new UserData { Coin = coins };
        var done = 0;

        // The callback writes to the same list as the event listener, so the list shows which came
        // first.
        AppManager.MinusCurrency(Currency.CurrencyId.Coins, price, () => { done++; bus.Order.Add("done"); });

        Assert.Equal(pays ? coins - price : coins, UserData.Instance.Coin);
        Assert.Equal(pays ? 1 : 0, done);
        if (pays)
        {
            Assert.Equal(new[] { "RefreshCoin", "done" }, bus.Order);
            Assert.Contains($"\"Coin\":{coins - price},", run.Storage.Files[SaveGame.SaveFileName]);
            Assert.Equal("", bus.Message.Value);
        }
        else
        {
            // A refused payment raises no event and writes no save; only the message appears.
            Assert.Empty(bus.Order);
            Assert.False(run.Storage.Files.ContainsKey(SaveGame.SaveFileName));
            Assert.Equal(AppLanguages.Text_No_Coin, bus.Message.Value);
        }
    }

    /// <summary>
    /// Only coins can be paid here. The user has enough coins for the price of 1, so a currency
    /// wrongly treated as coins would show in the balance.
    /// </summary>
    [Theory]
    [InlineData(Currency.CurrencyId.Gems)]
    [InlineData(Currency.CurrencyId.Free)]
    [InlineData(Currency.CurrencyId.Ads)]
    public void OtherCurrenciesChangeNothingAndShowNothing(Currency.CurrencyId currency)
    {
        using var run = new DataRun();
        var bus = new PaymentWitness(run);
        UserData.Instance = new UserData { Coin = 10 };
        var done = false;
        AppManager.MinusCurrency(currency, 1, () => done = true);
        Assert.False(done);
        Assert.Equal(10, UserData.Instance.Coin);
        Assert.Empty(bus.Order);
        Assert.Equal("", bus.Message.Value);
        Assert.Empty(run.Storage.Files);
    }

    /// <summary>An event bus listener for RefreshCoin and a message popup whose text the test reads.</summary>
    private sealed class PaymentWitness
    {
        public readonly List<string> Order = new();
        public readonly Text Message;

        public PaymentWitness(DataRun run)
        {
            // The dispatcher is added before the listener registers, so that there is one to
            // register with.
            run.Add<ActionEventDispatcher>();
            ActionExtension.RegisterActionEvent(ActionEnums.ActionID.RefreshCoin, _ => Order.Add("RefreshCoin"));
            var popup = new Node("message");
            var panel = new Node("panel", popup);
            Message = panel.AddComponent<Text>();
            // There is no scene to connect the popup's fields, so they are set by hand. The text
            // component is kept in Message, where the tests read what the player would see.
            popup.AddComponent<UIMessage>(m =>
            {
                m.transform_ui_message = popup;
                m.panel_message = panel;
                m.text_message = Message;
            });
        }
    }

    /// <summary>
    /// DataRun only takes a seed, so this run passes the scripted source to the runtime instead.
    /// </summary>
    private sealed class DataRunWithRandom : IDisposable
    {
        private readonly GameRuntime _runtime;

        public DataRunWithRandom(ScriptedRandom random)
        {
            _runtime = new GameRuntime(new RuntimeOptions { Random = random, Storage = new MemoryStorage(), Log = new MemoryLog() });
        }

        public void Dispose() => _runtime.Dispose();
    }
}
