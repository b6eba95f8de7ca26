using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

public sealed partial class Enemy
{
    private EffectTime _clipWait, _flash;
    private Action? _clipDone;

    /// <summary>
    /// Plays a clip unless it is the one already playing (then the new callback is dropped). A new
    /// clip cancels the wait of the old one, whose callback never runs. With the end check, the
    /// callback runs when the clip's length has passed; without it, at once.
    /// </summary>
    public void PlayAnimation(string animation_name, Action? OnCompleted, bool is_check_end_animation)
    {
        if (string.Equals(animation_name, last_animation_play, StringComparison.Ordinal)) return;
        _clipWait.Stop();
        _clipDone = null;
        last_animation_play = animation_name;
        animation_source.Play(animation_name);
        if (is_check_end_animation)
        {
            _clipDone = OnCompleted;
            _clipWait.Start(Runtime.Clock.Time, animation_source.GetLength(animation_name));
            return;
        }
        last_animation_play = "";
        OnCompleted?.Invoke();
    }

    private void RunAnimationTimer()
    {
        if (!_clipWait.Running) return;
        _clipWait.Progress(Runtime.Clock.Time, out var done);
        if (!done) return;
        _clipWait.Stop();
        var callback = _clipDone;
        _clipDone = null;
        last_animation_play = "";
        callback?.Invoke();
    }

    /// <summary>A white flash: up to full in 0.1 s, then off.</summary>
    public void DoFlash()
    {
        if (material == null || ComfortPrefs.ReduceMotion) return;
        _flash.Start(Runtime.Clock.Time, Durations.DurationFlash);
    }

    private void RunFlash()
    {
        if (!_flash.Running || material == null) return;
        var t = _flash.Progress(Runtime.Clock.Time, out var done);
        material.SetFloat(id_flash, done ? 0f : EffectTime.OutQuad(t));
        if (done) _flash.Stop();
    }

    /// <summary>Clip waits die with the object in its pool, as a routine would.</summary>
    protected override void OnDisable()
    {
        _clipWait.Stop();
        _clipDone = null;
        last_animation_play = "";
        _flash.Stop();
        material?.SetFloat(id_flash, 0f);
    }

    /// <summary>Pays the kill: coins into the save at once (saturating), sprites fly to the counter.</summary>
    public void DoDie()
    {
        // A chance of 1.0 always passes: the draw may be exactly 1, and a kill must always pay.
        var bonus = hero != null ? hero.GetValueEarnCoin() : 0f;
        _gold = AppManager.AddEarnBonus(_gold, bonus);
        // Far along a kill pays hundreds of millions: what the purse cannot take waits in the
        // reserve (as the welcome back's coins do) instead of being lost at the 32-bit top.
        if (UserData.Instance is { } user) CoinReserve.Deposit(user, _gold);
        StatsBook.Kill(_gold);
        var from = Node.Position with { Z = 0 };
        var to = GameManager.Instance?.GetGoldIconPosition() ?? from;
        FxManager.Instance?.InitFxCoin(_gold, from + body_center, to, FxManager.MaxCoinSprites);
        if (ComfortPrefs.ReduceMotion) GameManager.Instance?.InitKillNumber(GetPositionRender(), DamageTaken);
    }
}
