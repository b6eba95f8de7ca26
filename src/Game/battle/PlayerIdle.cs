namespace MergeLegion.Game.Battle;

/// <summary>Standing still; the game never switches to it.</summary>
public sealed class PlayerIdle : PlayerState
{
    public override void Start() => param.GetAnimationHelper().PlayAnimation(param.GetAnimationIdleKey(), 0);
}
