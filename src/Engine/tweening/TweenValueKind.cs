namespace MergeLegion.Engine.Tweening;

/// <summary>What a tween's getter and setter move; every kind travels as a Vector4 inside.</summary>
internal enum TweenValueKind
{
    None,
    Float,
    Vector2,
    Vector3,
    Color,
    /// <summary>A colour that adds its own change each frame, so several can share one value.</summary>
    BlendColor,
}
