namespace MergeLegion.Engine.Tweening;

/// <summary>Which tween pass of the frame advances a tween.</summary>
public enum TweenUpdate
{
    /// <summary>After the routines, before LateUpdate.</summary>
    Normal,
    /// <summary>After the LateUpdate pass.</summary>
    Late,
}
