namespace MergeLegion.SoundGen.Music;

/// <summary>One note of the tune, placed in beats from the start of the loop.</summary>
public readonly record struct ScoreNote(double StartBeat, double LengthBeats, int MidiNote);
