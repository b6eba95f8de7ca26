namespace MergeLegion.Game.Progression.Signposts;

/// <summary>The places a signpost dot can sit on: the four dialog buttons and the barracks dialog's tabs.</summary>
public enum SignpostPlace
{
    Hero,
    Barracks,
    Shop,
    Map,
    MageTab,
    HunterTab,
    PaladinTab,
    PriestTab,
}
