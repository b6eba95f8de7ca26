using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Tweening;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Hud;

/// <summary>The HUD root: positions of HUD elements for other parts, and the revive transition.</summary>
public sealed class UIGame : Singleton<UIGame>, IBattleHud, IHolyWaterBox
{
    public TopUIPanel ui_top = null!;
    public BottomUIPanel ui_bottom = null!;
    public MiddleUIPanel ui_mid = null!;
    public Image image_transition = null!;
    public Text revieText = null!;
    /// <summary>The line under the countdown that says what would help (scene data; may be absent).</summary>
    public ReviveHint? revive_hint;

    protected override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(Instance, this)) BattleHud.Register(this);
    }

    protected override void OnDestroy()
    {
        BattleHud.Unregister(this);
        base.OnDestroy();
    }

    public void ShowStage() => ui_top.SetLevelText();

    public Vector3 GetGoldIconPosition() => ui_top.GetGoldIconPosition();
    public bool TryGetTroopSource(int corps_kind, out Engine.Rendering.Sprite? picture, out Vector3 world) =>
        ui_mid.TryGetTroopSource((TabCorpsInventoryId)corps_kind, out picture, out world);

    public Vector3 GetPositionWaterBox() => ui_bottom.GetPositionWaterBox();
    public bool IsHaveWaterItemAvailable() => ui_bottom.IsHaveItemWaterAvailable();

    /// <summary>How dark the screen turns when the hero falls (the transition image's alpha at the start).</summary>
    public float transition_alpha = 0.8f;

    /// <summary>
    /// A quick double blink, then a 5.7 s fade back to clear during which the countdown reads
    /// 5 down to 0; then <paramref name="on_started"/>.
    /// </summary>
    public void DoTransition(Action? on_started)
    {
        var tweens = Runtime.Tweens;
        var image = image_transition;
        tweens.Complete(image, false);
        image.Node.SetActive(true);
        image.Color = image.Color.WithAlpha(transition_alpha);
        // Two flashes end where they began: the blink leaves the screen dark for the countdown.
        tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, 0.1f).SetEase(Ease.Flash, 2f, 0f).SetTarget(image).OnComplete(() =>
        {
            var countdown = Durations.DurationFadeRevice;
            revieText.Node.SetActive(true);
            revive_hint?.Show();
            ShowCountdown(countdown);
            tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, Durations.DurationFadeRevice).SetEase(Ease.Flash).SetTarget(image)
                .OnUpdate(() =>
                {
                    countdown -= Runtime.Clock.DeltaTime;
                    ShowCountdown(countdown);
                })
                .OnComplete(() =>
                {
                    revieText.Node.SetActive(false);
                    revive_hint?.Hide();
                    on_started?.Invoke();
                });
        });
    }

    private int _shownCountdown = -1;
    // The few texts of the countdown, made once: the hero falls again and again all game long.
    private readonly string?[] _countdownTexts = new string?[8];

    // The text changes once a second: set it only then, not on every frame of the fade.
    private void ShowCountdown(float value)
    {
        var whole = Math.Max(0, (int)value);
        if (whole == _shownCountdown && revieText.Value.Length > 0) return;
        _shownCountdown = whole;
        revieText.Value = whole < _countdownTexts.Length
            ? _countdownTexts[whole] ??= CountdownText(whole)
            : CountdownText(whole);
    }

    private static string CountdownText(int seconds) => string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Reviceing, seconds);
}
