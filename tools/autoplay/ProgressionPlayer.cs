using MergeLegion.Game.Data;
using MergeLegion.Game.Progression.Barracks;
using MergeLegion.Game.Progression.Skills;
using Engine = MergeLegion.Engine;

namespace MergeLegion.Autoplay;

/// <summary>
/// What a sensible player does with coins and time away, through the dialogs as a player opens
/// them: buys the most useful barracks level it can afford, unlocks skills and re-rolls the
/// weakest when coins are plentiful, watches adverts within the day's allowance, and collects
/// the welcome-back reward after an absence.
/// </summary>
public sealed class ProgressionPlayer
{
    /// <summary>Seconds of game time between two visits to the barracks.</summary>
    public const double BarracksPeriod = 30;
    /// <summary>Seconds of game time between two visits to the hero.</summary>
    public const double HeroPeriod = 300;
    /// <summary>Seconds of game time between two looks at the shop (the advert cool-down is 60 s).</summary>
    public const double ShopPeriod = 75;
    /// <summary>Seconds of game time between two looks at the holy spring.</summary>
    public const double SpringPeriod = 600;
    /// <summary>The rebirth is taken once the run's best has stood this long (game seconds) and beats the last run's by <see cref="RebirthGain"/>.</summary>
    public const double StallSeconds = 3600;
    public const double RebirthGain = 1.3;
    public const double EndStallSeconds = 1800, LongestAtEnd = 4 * 3600;
    /// <summary>Rebirths after which a run is no longer asked to beat the last one by <see cref="RebirthGain"/>.</summary>
    public const int LateRuns = 5;
    /// <summary>A run that has gone on this long (game seconds) is reborn once the spring is open, whatever its gain.</summary>
    public const double LongestRun = 40 * 3600;
    /// <summary>A re-roll is worth it once the purse holds this many times its price.</summary>
    public const int RerollWealth = 10;
    /// <summary>A flask of holy water is worth buying once the purse holds this many times its price.</summary>
    public const int WaterWealth = 10;
    /// <summary>
    /// Seconds of game time between two flasks bought: a player who tops the flask up now and then.
    /// Every 10 minutes held the stage nearer to a game without the exchange for seed 7, every
    /// 5 minutes for seeds 11 and 23; every 30 s spent so much that the barracks fell behind.
    /// </summary>
    public const double WaterPeriod = 300;
    private double _nextWater;
    private const double OpenSeconds = 0.6;

    private readonly GameDriver _game;
    private readonly Rhythm _rhythm;
    // A new player looks into every dialog within the first minute, then returns at the periods.
    private double _nextBarracks = 30, _nextShop = 40, _nextHero = 50, _nextAbsence, _nextSpring = SpringPeriod;
    // The run: when it began, its best stage and when that was last raised; the last run's best.
    private double _runStart, _bestAt;
    private int _runBest, _lastRunBest;
    private double _endSince = double.PositiveInfinity;

    public ProgressionPlayer(GameDriver game, Rhythm rhythm)
    {
        _game = game;
        _rhythm = rhythm;
        _nextAbsence = rhythm.AwaySeconds > 0 ? rhythm.PlaySeconds : double.PositiveInfinity;
    }

    public int Rebirths { get; private set; }
    public int BlessingsBought { get; private set; }

    public int BarracksBought { get; private set; }
    public int SkillsUnlocked { get; private set; }
    public int Rerolls { get; private set; }
    public int AdvertsWatched { get; private set; }
    public int WelcomesCollected { get; private set; }
    public int FlasksBought { get; private set; }
    /// <summary>The most coins the welcome back ever had to keep in the reserve.</summary>
    public long MostInReserve { get; private set; }

    /// <summary>Does the next thing that is due; false when nothing was (the caller plays on).</summary>
    public bool Act()
    {
        var now = _game.Time;
        if (now >= _nextAbsence) { _nextAbsence = now + _rhythm.PlaySeconds; TakeAbsence(); return true; }
        if (now >= _nextSpring) { _nextSpring = now + SpringPeriod; return VisitSpring(); }
        if (_rhythm.Adverts && now >= _nextShop) { _nextShop = now + ShopPeriod; VisitShop(); return true; }
        if (now >= _nextHero) { _nextHero = now + HeroPeriod; VisitHero(); return true; }
        if (now >= _nextBarracks) { _nextBarracks = now + BarracksPeriod; VisitBarracks(); return true; }
        return false;
    }

    private bool Open(string button)
    {
        if (!_game.Click(button)) return false;
        _game.Wait(OpenSeconds);
        return true;
    }

    private void Close()
    {
        _game.Click("Close");
        _game.Wait(OpenSeconds);
    }

    private static int Coins => UserData.Instance?.Coin ?? 0;

    private void VisitBarracks()
    {
        if (!Open("Barracks")) return;
        // Up to a few levels a visit: the kind whose board is full first, then the cheapest.
        for (var buys = 0; buys < 4; buys++)
        {
            // Equal prices (far along every level costs the top price): the lowest barracks first, so the hero level moves.
            var pick = Candidates().Where(c => c.Price <= Coins).OrderByDescending(c => c.Kind.IsFull).ThenBy(c => c.Price)
                .ThenBy(c => UserData.Instance!.GetLevelGear((int)c.Kind.BarracksGear)).FirstOrDefault();
            if (pick.Kind == null) break;
            _game.Click($"BarracksTab{pick.Kind.Index}");
            if (!_game.Click("Buy")) break;
            BarracksBought++;
            _game.Wait(0.2);
        }
        TendSkills();
        Close();
        BuyWater();
    }

    /// <summary>
    /// Fills the flask with coins once the exchange is open, when it is nearly empty and the purse
    /// holds many times the price: spare coins turned into units, the barracks still first.
    /// </summary>
    private void BuyWater()
    {
        if (_game.Runtime.FindObjectOfType<Game.Hud.BottomUIPanel>() is not { exchange_btn: { } button } panel || UserData.Instance is not { } user) return;
        if (_game.Time < _nextWater || !Pressable(button) || panel.number_item_water > panel.max_item_water / 2) return;
        var price = panel.ExchangePrice(user);
        if (price <= 0 || (long)price * WaterWealth > Coins) return;
        if (!_game.Click("WaterExchange")) return;
        FlasksBought++;
        _nextWater = _game.Time + WaterPeriod;
        _game.Wait(0.2);
    }

    /// <summary>Each barracks tab's next price, read off its row as the player reads it.</summary>
    private List<(CorpsKind Kind, int Price)> Candidates()
    {
        var found = new List<(CorpsKind, int)>();
        foreach (var kind in CorpsKinds.Rows)
        {
            if (!_game.Click($"BarracksTab{kind.Index}")) continue;
            var row = Shown<BarracksProperty>().FirstOrDefault();
            if (row != null && Pressable(row.buy_btn)) found.Add((kind, row.price));
        }
        return found;
    }

    private void VisitHero()
    {
        if (!Open("Hero")) return;
        TendSkills();
        Close();
    }

    /// <summary>Unlocks every skill that can be, then re-rolls the weakest one shown when coins are plentiful.</summary>
    private void TendSkills()
    {
        // Only rows whose level is reached: a locked row's button answers with a message.
        foreach (var row in Shown<SkillProperty>().Where(r => Pressable(r.unlock_btn) && r.GetLevel() >= r.skill.minlevel_unlock).ToList())
        {
            Press(row.unlock_btn);
            SkillsUnlocked++;
            _game.Wait(0.5);
        }
        var weakest = Shown<SkillProperty>().Where(s => Pressable(s.refresh_btn) && s.level < 8)
            .OrderBy(s => s.level).FirstOrDefault();
        if (weakest == null || (long)weakest.price * RerollWealth > Coins) return;
        Press(weakest.refresh_btn);
        Rerolls++;
        _game.Wait(0.6);
    }

    private void VisitShop()
    {
        if ((UserData.Instance?.adRewardRemainNum ?? 0) <= 0) return;
        if (!Open("Shop")) return;
        if (_game.Click("HighReward"))
        {
            // The house advert loads, plays its seconds, and pays when closed after the end.
            _game.Wait(9);
            if (_game.Click("AdvertClose")) AdvertsWatched++;
            _game.Wait(1.5);
        }
        if (_game.Click("BaseReward")) _game.Wait(1.5);
        Close();
    }

    /// <summary>
    /// Looks at the holy spring when its button shows: spends the crystals on the cheapest next
    /// blessing, and is reborn when the run has stalled an hour past the last run's best × 1.3
    /// (or has gone on very long). False when the button is not there (nothing was done).
    /// </summary>
    private bool VisitSpring()
    {
        if (UserData.Instance is not { } user) return false;
        var best = user.GetRunBestStage();
        if (best > _runBest) { _runBest = best; _bestAt = _game.Time; }
        if (_game.FindButton("RebirthButton") == null || !Open("RebirthButton")) return false;
        BuyBlessings();
        var open = Rebirth.IsOpen(user, StatsBook.Count.seconds_played);
        var still = _game.Time - _bestAt;
        // With every barracks at its top coins have nothing left to buy: once the run has beaten the
        // last one by a good margin, half an hour without a new best (or four hours in all) is enough.
        // After the first runs the blessings add only a few per cent a run and a third more is out of
        // reach: a run past the last one's best that has spent four hours at the end has given what it
        // will. Eight hours at the end is enough for any run.
        if (!BarracksAtTheirEnd(user)) _endSince = double.PositiveInfinity;
        else if (double.IsPositiveInfinity(_endSince)) _endSince = _game.Time;
        var atEnd = _game.Time - _endSince;
        var gained = _runBest >= RebirthGain * _lastRunBest;
        var stalled = (still >= StallSeconds && gained)
            || (gained && ((atEnd >= EndStallSeconds && still >= EndStallSeconds) || atEnd >= LongestAtEnd))
            || (user.resets >= LateRuns && _runBest > _lastRunBest && atEnd >= LongestAtEnd)
            || atEnd >= 2 * LongestAtEnd;
        if (_rhythm.Rebirth && open && (stalled || _game.Time - _runStart >= LongestRun) && _game.Click("RebirthConfirm"))
        {
            Rebirths++;
            _lastRunBest = _runBest;
            _runBest = 0;
            _runStart = _bestAt = _game.Time;
            _endSince = double.PositiveInfinity;
            _game.Wait(1.0);
            if (Open("RebirthButton")) { BuyBlessings(); Close(); }
            return true;
        }
        Close();
        return true;
    }

    /// <summary>Every barracks shows its top: coins have nothing left to buy but flasks, so the run has given what it can.</summary>
    private static bool BarracksAtTheirEnd(UserData user)
    {
        if (AppManager.Instance is not { } app) return false;
        foreach (var kind in CorpsKinds.Rows)
        {
            var ladder = app.barracks_levelup_data.FirstOrDefault(l => l.barracks_id == (int)kind.BarracksGear);
            var next = (int)Math.Min(int.MaxValue, user.GetLevelGear((int)kind.BarracksGear) + 1L);
            if (ladder == null || !BarracksBeyond.IsEnd(ladder, next)) return false;
        }
        return true;
    }

    private void BuyBlessings()
    {
        if (UserData.Instance is not { } user) return;
        for (var buys = 0; buys < 200; buys++)
        {
            var pick = Blessings.Rows.Where(r => r.LevelOf(user) < r.MaxLevel && r.Price(r.LevelOf(user)) <= user.gems)
                .OrderBy(r => r.Price(r.LevelOf(user))).FirstOrDefault();
            if (pick == null || !_game.Click("Buy" + pick.Id)) return;
            BlessingsBought++;
        }
    }

    private void TakeAbsence()
    {
        _game.Away(_rhythm.AwaySeconds);
        _game.Wait(OpenSeconds);
        MostInReserve = Math.Max(MostInReserve, UserData.Instance?.coin_pending ?? 0);
        if (_game.Click("Collect")) { WelcomesCollected++; _game.Wait(1.5); }
    }

    private static bool Pressable(Engine.UI.Button button) => button.Node.ActiveInHierarchy && button.Interactable;

    private void Press(Engine.UI.Button button)
    {
        var (min, max) = button.Node.Rect!.CanvasRect();
        _game.Runtime.Pointer.QueuePress((min + max) / 2f);
        _game.Step();
        _game.Runtime.Pointer.QueueRelease((min + max) / 2f);
        _game.Step();
    }

    /// <summary>The components of that kind a player can see now.</summary>
    private IEnumerable<T> Shown<T>() where T : Engine.Component
    {
        var found = new List<T>();
        _game.Runtime.FindObjectsOfType(found);
        return found.Where(c => c.Node.ActiveInHierarchy);
    }
}
