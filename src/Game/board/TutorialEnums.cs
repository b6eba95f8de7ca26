namespace MergeLegion.Game.Board;

public static class TutorialEnums
{
    /// <summary>The hint in progress. Only None, HowToTouchBox and HowToMerge are used.</summary>
    public enum TutorialId
    {
        None = 0,
        HowToPlayGame = 1,
        HowToTouchBox = 2,
        HowToMerge = 3,
        HowToCallBoss = 4,
        HowToEquipItem = 5,
    }
}
