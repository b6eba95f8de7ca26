namespace MergeLegion.Game.Data;

/// <summary>A unit as the board holds it: what the save keeps of it.</summary>
public interface IBoardUnit
{
    int Level { get; }
}
