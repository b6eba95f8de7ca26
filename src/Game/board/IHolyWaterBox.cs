using System.Numerics;

namespace MergeLegion.Game.Board;

/// <summary>The holy-water button as the tutorial needs it; the HUD answers.</summary>
public interface IHolyWaterBox
{
    bool IsHaveWaterItemAvailable();
    /// <summary>The button's centre as a world point.</summary>
    Vector3 GetPositionWaterBox();
}
