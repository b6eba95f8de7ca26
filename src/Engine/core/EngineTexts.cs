namespace MergeLegion.Engine;

/// <summary>
/// The few texts the runtime itself tells the player (a damaged preferences file, a missing
/// picture or sound). The runtime holds no words of its own: the game hands in its language's set
/// before it builds a runtime. Until then each text is its own name, so a missing hand-over shows.
/// </summary>
public sealed class EngineTextSet
{
    /// <summary>prefs.json is there but cannot be read.</summary>
    public required string PrefsUnreadable { get; init; }
    /// <summary>Some keys of prefs.json were reset; {0} lists them, joined by <see cref="ListSeparator"/>.</summary>
    public required string PrefsPartlyReset { get; init; }
    /// <summary>prefs.json could not be read at all.</summary>
    public required string PrefsDamaged { get; init; }
    /// <summary>{0}: where the file as read was kept.</summary>
    public required string PrefsKeptAside { get; init; }
    public required string ListSeparator { get; init; }
    /// <summary>{0}: the sound file's path in the assets.</summary>
    public required string SoundMissing { get; init; }
    public required string SoundBroken { get; init; }
    /// <summary>{0}: the picture file's path in the assets.</summary>
    public required string PictureMissing { get; init; }
    public required string PictureBroken { get; init; }

    public static readonly EngineTextSet Untranslated = new()
    {
        PrefsUnreadable = nameof(PrefsUnreadable),
        PrefsPartlyReset = nameof(PrefsPartlyReset) + " {0}",
        PrefsDamaged = nameof(PrefsDamaged),
        PrefsKeptAside = nameof(PrefsKeptAside) + " {0}",
        ListSeparator = ", ",
        SoundMissing = nameof(SoundMissing) + " {0}",
        SoundBroken = nameof(SoundBroken) + " {0}",
        PictureMissing = nameof(PictureMissing) + " {0}",
        PictureBroken = nameof(PictureBroken) + " {0}",
    };
}

public static class EngineTexts
{
    /// <summary>The set in use; the game sets it when it picks or switches its language.</summary>
    public static EngineTextSet Current { get; set; } = EngineTextSet.Untranslated;
}
