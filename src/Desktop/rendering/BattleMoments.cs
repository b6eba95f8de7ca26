using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;

namespace MergeLegion.Desktop.Rendering;

/// <summary>Tells, after each step of the game, whether it held a kill or a death (from the stage and the hero).</summary>
public sealed class BattleMoments
{
    private int _stage = -1;
    private Hero? _hero;

    public FrameMoment After()
    {
        if (GameManager.Instance is not { } manager || UserData.Instance is not { } user) return FrameMoment.Steady;
        var stage = user.level_process;
        var kill = _stage >= 0 && stage > _stage;
        _stage = stage;
        var down = manager.is_heroDie;
        var newHero = _hero != null && !ReferenceEquals(manager.hero, _hero);
        _hero = manager.hero;
        return kill ? FrameMoment.Kill : down || newHero ? FrameMoment.Death : FrameMoment.Steady;
    }
}
