namespace MergeLegion.Engine.Tweening;

/// <summary>How a tween's progress (0..1 in time) maps to its value (0..1 from start to end).</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,
}
