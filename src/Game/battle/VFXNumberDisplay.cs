using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// A floating number over the fight. Plain: rises half a unit over the shown time, then shrinks
/// away. Critical: swells to 1.5, holds, then shrinks to 0.3 without rising. Back to its pool after.
/// </summary>
public sealed class VFXNumberDisplay : Component
{
    /// <summary>How long a critical number holds before it shrinks away.</summary>
    public const float CritHoldSeconds = 0.8f;

    public PoolFxComponent pool = null!;
    public WorldText text_number = null!;
    public SpriteRenderer? spriteIcon;
    /// <summary>About one digit's width in world units at this number's font size; the icon sits left of the text by it.</summary>
    public float char_width = 0.33f;
    /// <summary>From the text's left edge to the icon's centre.</summary>
    public float icon_gap = 0.4f;

    private enum Phase { Idle, Rise, Shrink, CritGrow, CritShrink }

    private Phase _phase;
    private EffectTime _time, _hold;
    private float _dur, _fromScale;
    private Vector3 _origin;
    private bool _critical;

    public bool Showing => _phase != Phase.Idle;
    public bool IsCritical => _critical;

    public void Enable(Vector2 position, string value, float _dur, bool _isCrit, Sprite? _spriteIcon)
    {
        text_number.Text = value;
        if (spriteIcon != null)
        {
            spriteIcon.Sprite = _spriteIcon;
            spriteIcon.Enabled = _spriteIcon != null;
            // Icons go with plain numbers only, whose text is a short run of digits.
            var at = spriteIcon.Node.LocalPosition;
            spriteIcon.Node.LocalPosition = at with { X = -(value.Length * char_width * 0.5f + icon_gap) };
        }
        _origin = new Vector3(position.X, position.Y, 0);
        Node.Position = _origin;
        Scale(1f);
        if (!Node.ActiveSelf) Node.SetActive(true);
        this._dur = float.IsFinite(_dur) && _dur > 0 ? _dur : 0f;
        _critical = _isCrit;
        var now = Runtime.Clock.Time;
        _phase = _isCrit ? Phase.CritGrow : Phase.Rise;
        _time.Start(now, _isCrit ? this._dur * 0.5f : this._dur);
        if (_isCrit) _hold.Start(now, CritHoldSeconds);
    }

    protected override void Update()
    {
        if (_phase == Phase.Idle) return;
        var now = Runtime.Clock.Time;
        var t = _time.Progress(now, out var done);
        switch (_phase)
        {
            case Phase.Rise:
                // The size settles in the first half; the rise takes the whole time.
                Node.Position = _origin + new Vector3(0, 0.5f * EffectTime.OutQuad(t), 0);
                if (done) Next(Phase.Shrink, now, _dur * 0.5f);
                break;
            case Phase.Shrink:
                Scale(_fromScale + (0.5f - _fromScale) * t);
                if (done) Finish();
                break;
            case Phase.CritGrow:
                Scale(1f + 0.5f * EffectTime.OutQuad(t));
                if (done) _time.Stop();
                break;
        }
        if (_phase == Phase.CritGrow && _hold.Running)
        {
            _hold.Progress(now, out var held);
            if (held)
            {
                _hold.Stop();
                Next(Phase.CritShrink, now, _dur * 0.5f);
            }
        }
        else if (_phase == Phase.CritShrink)
        {
            var s = _time.Progress(now, out var over);
            Scale(_fromScale + (0.3f - _fromScale) * s);
            if (over) Finish();
        }
    }

    private void Next(Phase phase, double now, float seconds)
    {
        _phase = phase;
        _fromScale = Node.LocalScale.X;
        _time.Start(now, seconds);
    }

    private void Scale(float s) => Node.LocalScale = new Vector3(s, s, 1f);

    private void Finish()
    {
        _phase = Phase.Idle;
        pool.ReturnPools();
    }

    protected override void OnDisable() => _phase = Phase.Idle;
}
