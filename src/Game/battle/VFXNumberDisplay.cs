using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// A floating number over the fight. Plain: rises half a unit over the shown time, then shrinks
/// away. Critical: swells to 1.5, holds, then shrinks to 0.3 without rising. Both fade out while
/// they shrink. Back to its pool after.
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
    /// <summary>Half the height of a line of digits at scale 1 (world units).</summary>
    public float half_height = 0.32f;

    private enum Phase { Idle, Rise, Shrink, CritGrow, CritShrink }

    private Phase _phase;
    private EffectTime _time, _hold;
    private float _dur, _fromScale;
    private Vector3 _origin;
    private bool _critical;
    private float _textAlpha = -1f, _iconAlpha = 1f;
    // The room of the whole life, worked out once when shown: placing a new number checks it against every shown one.
    private float _pathHalfWidth, _pathLow, _pathHigh;

    public bool Showing => _phase != Phase.Idle;
    public bool IsCritical => _critical;

    /// <summary>How far a plain number rises over its time (world units); critical ones stay put.</summary>
    public const float PlainRise = 0.5f;
    public const float CritPeakScale = 1.5f;

    /// <summary>Half the width and height a number of that text takes at scale 1, its icon included (world units); colour tags take no room.</summary>
    public Vector2 HalfSize(string value, bool withIcon)
    {
        var shown = 0;
        var inTag = false;
        foreach (var c in value)
        {
            if (c == '<') inTag = true;
            else if (c == '>') inTag = false;
            else if (!inTag) shown++;
        }
        return new Vector2(shown * char_width * 0.5f + (withIcon ? icon_gap + char_width : 0f), half_height);
    }

    /// <summary>
    /// Whether the room this number takes over its whole life (from where it appeared up to the
    /// top of its rise, at its largest) meets that of a number about to appear at
    /// <paramref name="origin"/>.
    /// </summary>
    public bool PathOverlaps(Vector2 origin, Vector2 halfSize, bool critical)
    {
        if (!Showing) return false;
        var theirs = halfSize * (critical ? CritPeakScale : 1f);
        float theirLow = origin.Y - theirs.Y, theirHigh = origin.Y + (critical ? 0f : PlainRise) + theirs.Y;
        return MathF.Abs(_origin.X - origin.X) < _pathHalfWidth + theirs.X && _pathLow < theirHigh && theirLow < _pathHigh;
    }

    /// <summary>Whether this number, where and how big it is now, overlaps a box of the given centre and half size.</summary>
    public bool Overlaps(Vector2 centre, Vector2 halfSize)
    {
        if (!Showing) return false;
        var mine = HalfSize(text_number.Text, spriteIcon is { Enabled: true, Sprite: not null }) * Node.LocalScale.X;
        var at = Node.Position;
        return MathF.Abs(at.X - centre.X) < mine.X + halfSize.X && MathF.Abs(at.Y - centre.Y) < mine.Y + halfSize.Y;
    }

    public void Enable(Vector2 position, string value, float _dur, bool _isCrit, Sprite? _spriteIcon)
    {
        // The prefab's colours are the opaque ones a reused number starts from.
        if (_textAlpha < 0f)
        {
            _textAlpha = text_number.Color.A;
            _iconAlpha = spriteIcon?.Color.A ?? 1f;
        }
        Fade(1f);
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
        var room = HalfSize(value, _spriteIcon != null && spriteIcon != null) * (_isCrit ? CritPeakScale : 1f);
        _pathHalfWidth = room.X;
        _pathLow = position.Y - room.Y;
        _pathHigh = position.Y + (_isCrit ? 0f : PlainRise) + room.Y;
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
                Node.Position = _origin + new Vector3(0, PlainRise * EffectTime.OutQuad(t), 0);
                if (done) Next(Phase.Shrink, now, _dur * 0.5f);
                break;
            case Phase.Shrink:
                Scale(_fromScale + (0.5f - _fromScale) * t);
                Fade(1f - t);
                if (done) Finish();
                break;
            case Phase.CritGrow:
                Scale(1f + (CritPeakScale - 1f) * EffectTime.OutQuad(t));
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
            Fade(1f - s);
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

    /// <summary>Share of the prefab's opacity shown (1 = as built).</summary>
    public float Opacity { get; private set; } = 1f;

    private void Fade(float share)
    {
        Opacity = share;
        text_number.Color = text_number.Color.WithAlpha(_textAlpha * share);
        if (spriteIcon != null) spriteIcon.Color = spriteIcon.Color.WithAlpha(_iconAlpha * share);
    }

    private void Finish()
    {
        _phase = Phase.Idle;
        pool.ReturnPools();
    }

    protected override void OnDisable() => _phase = Phase.Idle;
}
