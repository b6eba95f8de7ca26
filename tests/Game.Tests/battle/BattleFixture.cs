using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>
/// A booted game scene with handles on the fight. Every step checks that the fight is in a
/// state it may be in: at most one boss shown, the manager's flags agree with it, hit points
/// inside their bounds, stage at least 1, coins never negative.
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    public readonly GameHarness Game;
    /// <summary>Every AddCoinUI amount posted, in order.</summary>
    public readonly List<int> CoinPosts = new();
    private readonly Action<object?> _onCoin;

    public BattleFixture(string? save = null)
    {
        var scene = new GameSceneBuilder.Options { AutoMergeLoop = false };
        Game = save == null ? new GameHarness(scene: scene) : GameHarness.WithSave(save, scene);
        _onCoin = p => { if (p is int n) CoinPosts.Add(n); };
        ActionExtension.RegisterActionEvent(ActionEnums.ActionID.AddCoinUI, _onCoin);
        Step();
    }

    public GameManager Manager => GameManager.Instance!;
    public Hero Hero => Manager.hero!;
    public Enemy Boss => Manager.enemy!;
    public UserData Save => UserData.Instance!;
    public TopUIPanel Top => Game.Find<TopUIPanel>();
    public int Stage => Save.level_process;
    public string CoinText => Top.text_value_coins.Value;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Step();
            AssertConsistent();
        }
    }

    public void RunFor(double seconds) => Step((int)Math.Round(seconds / GameHarness.Dt));

    public bool RunUntil(Func<bool> done, double maxSeconds)
    {
        var frames = (int)Math.Round(maxSeconds / GameHarness.Dt);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    public List<T> Live<T>() where T : class
    {
        var all = new List<T>();
        Game.Runtime.FindObjectsOfType(all);
        return all;
    }

    /// <summary>Texts of the floating numbers on screen now.</summary>
    public List<string> Numbers() => Live<VFXNumberDisplay>().Where(n => n.Showing).Select(n => n.text_number.Text).ToList();

    public int TroopsFlying => Live<FxTroop>().Count(t => t.Flying);

    /// <summary>Takes the randomness out of the hero's and the boss's hits.</summary>
    public void NoCriticalsNoDodges()
    {
        Hero.CRIT_RATE.Clear();
        Hero.CRIT_RATE.BaseValue = 0;
        Hero.DODGE_CHANGE.Clear();
        Hero.DODGE_CHANGE.BaseValue = 0;
    }

    /// <summary>Stops the hero's swings: its attack clip stands still from now on.</summary>
    public void FreezeHero() => Hero.animation_helper.controller.Speed = 0;

    /// <summary>Lets the hero swing again, each swing taking up the speed stat anew.</summary>
    public void ThawHero() => Hero.animation_helper.SetSpeed(1);

    /// <summary>Keeps every barracks but the given ones from sending troops.</summary>
    public void OnlyTroopsOf(params TabCorpsInventoryId[] kinds)
    {
        foreach (var kind in CorpsKinds.All)
            if (!kinds.Contains(kind)) Manager.BarracksOf(kind)!.GO_SPEED.BaseValue = 1e6f;
    }

    public void AssertConsistent()
    {
        var bosses = Live<Enemy>().Count(e => e.Node.ActiveInHierarchy);
        Assert.True(bosses <= 1, $"{bosses} bosses shown");
        var manager = Manager;
        if (manager.is_enemy) Assert.True(manager.enemy != null && manager.enemy.Node.ActiveInHierarchy, "the manager's boss is not shown");
        else Assert.Equal(0, bosses);
        // Whatever a tampered skill does to the stat, the hit points stay between 0 and the maximum in use.
        Assert.InRange(Hero.CURRENT_HP, 0f, Hero.MaxHp);
        if (!manager.is_heroDie) Assert.True(manager.hero is { IsAlive: true }, "no live hero while the fight is on");
        Assert.True(Stage >= 1, $"stage {Stage}");
        Assert.True(Save.Coin >= 0, $"coins {Save.Coin}");
    }

    public void Dispose()
    {
        ActionExtension.RemoveActionEvent(ActionEnums.ActionID.AddCoinUI, _onCoin);
        Game.Dispose();
    }
}
