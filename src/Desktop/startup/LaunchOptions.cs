namespace MergeLegion.Desktop.Startup;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    public string? DataDirectory { get; set; }
    public int? Seed { get; set; }
    /// <summary>Exit after this many frames (null: run until the player closes the window).</summary>
    public int? Frames { get; set; }
    public string? ScreenshotPath { get; set; }
    /// <summary>Where to write the state the run ended with, as JSON (for scripts that drive the window).</summary>
    public string? DumpStatePath { get; set; }
    public bool Fast { get; set; }
    public bool Headless { get; set; }
    public bool PauseOnBlur { get; set; } = true;
    public bool Demo { get; set; }
    /// <summary>Draw every frame whole, never only what changed (to compare, or should a driver misdraw).</summary>
    public bool FullRedraw { get; set; }
    /// <summary>Draw every frame both ways and count the pixels that differ (exit code 4 if any do).</summary>
    public bool CheckRedraw { get; set; }
    /// <summary>Window client size in pixels (null: about 85% of the display height, 9:16).</summary>
    public (int Width, int Height)? WindowSize { get; set; }
    public bool ShowHelp { get; set; }
    public bool ShowVersion { get; set; }
    /// <summary>The language for this run only (--lang zh|en); null: the kept one, else the system's.</summary>
    public Game.Lang.Language? Language { get; set; }
    /// <summary>Write the game as a save text to this file and exit.</summary>
    public string? ExportSavePath { get; set; }
    /// <summary>Check the save text in this file, install it and exit.</summary>
    public string? ImportSavePath { get; set; }
    /// <summary>Keys and clicks to feed at set frames (--at), for scripted runs.</summary>
    public List<Input.ScriptedInput.Action> ScriptedInput { get; } = new();
}
