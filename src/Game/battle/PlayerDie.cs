using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>The death: at the end of its clip the stage falls by one (never below 1) and the battle restarts.</summary>
public sealed class PlayerDie : PlayerState
{
    public AnimationHelper? animation;
    private Action? _onEnd;

    public override void Start()
    {
        animation = param.GetAnimationHelper();
        animation.OnEndAnimation.Add(_onEnd ??= OnEnd);
        animation.PlayAnimation(param.GetAnimationDieKey(), 0);
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Dead);
    }

    public override void End() => animation?.OnEndAnimation.Remove(_onEnd!);

    private void OnEnd()
    {
        animation?.OnEndAnimation.Remove(_onEnd!);
        if (UserData.Instance is { } user) user.level_process = Math.Max(1, user.level_process - 1);
        StatsBook.Death();
        GameManager.Instance?.RefreshGame(true);
    }
}
