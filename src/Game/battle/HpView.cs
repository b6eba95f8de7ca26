using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Battle;

/// <summary>
/// A hit-point bar: the fill renderer's "_FillAmount" shows the share left. Hidden until the
/// first loss, then shown for good.
/// </summary>
public sealed class HpView : Component
{
    public SpriteRenderer sprite_renderer = null!;
    public Node transform_hp_bar = null!;
    public Material material = null!;
    public float fill_amount;
    public string id_fill = Material.FillAmount;
    public bool is_enabled_hp_bar;

    private EffectTime _fill;
    private float _from, _to;

    protected override void Awake()
    {
        material = sprite_renderer.Material;
        material.SetFloat(id_fill, 1f);
    }

    /// <summary>Sets the fill, at once or over 0.2 s; a running fill ends first where it was going.</summary>
    public void DoFill(float value, bool is_use_animation)
    {
        if (_fill.Running) Apply(_to);
        _fill.Stop();
        if (float.IsNaN(value)) value = 0f;
        if (is_use_animation)
        {
            _from = material.GetFloat(id_fill);
            _to = value;
            _fill.Start(Runtime.Clock.Time, Durations.DurationFillAmount);
        }
        else Apply(value);
        if (value < 1f && !is_enabled_hp_bar) Enable();
    }

    public void Enable() => Show(true);
    public void Disable() => Show(false);

    private void Show(bool on)
    {
        transform_hp_bar.SetActive(on);
        is_enabled_hp_bar = on;
    }

    /// <summary>The share the bar is heading for (where it will rest).</summary>
    public float Target => _fill.Running ? _to : material.GetFloat(id_fill);

    protected override void Update()
    {
        if (!_fill.Running) return;
        var t = _fill.Progress(Runtime.Clock.Time, out var done);
        Apply(_from + (_to - _from) * EffectTime.OutQuad(t));
        if (done) _fill.Stop();
    }

    private void Apply(float value) => material.SetFloat(id_fill, value);
}
