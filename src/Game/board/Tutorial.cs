namespace MergeLegion.Game.Board;

/// <summary>
/// Idle hints. For now it only records the player's touches (the board and the automatic merge
/// report them); the hints that read them arrive with the tutorial itself.
/// </summary>
public sealed class Tutorial : Foundation.Singleton<Tutorial>
{
    public bool IsTapAnyWhere;
    public float _TimeRecall;

    public void PostTapAnyWhere()
    {
        IsTapAnyWhere = true;
        _TimeRecall = 0;
    }
}
