using System.Diagnostics;
using MergeLegion.Engine.IO;

namespace MergeLegion.Autoplay;

/// <summary>One autoplayed game: the player plays, the invariants are checked after every frame, progress is recorded.</summary>
public sealed class AutoplaySession
{
    private readonly GameDriver _game;
    private readonly Invariants _invariants = new();
    private readonly double _frameLimitMs;

    public AutoplaySession(IStorage storage, int seed, double frameLimitMs, Rhythm? rhythm = null)
    {
        _game = new GameDriver(storage, seed);
        if (!_game.LogIn()) throw new InvalidOperationException("the login never opened the game");
        Player = new Player(_game, rhythm ?? new Rhythm());
        _frameLimitMs = frameLimitMs;
    }

    public Player Player { get; }
    /// <summary>
    /// Run replaces this instance, so fetch the recorder after Run and not before.
    /// </summary>
    public BalanceRecorder Recorder { get; private set; } = new(10);
    public long Frames => _game.Runtime.Clock.FrameCount;
    public double SlowestFrameMs { get; private set; }
    /// <summary>
    /// Zero means not measured, as when the run ends before that game time; the hour and end
    /// figures work the same way.
    /// </summary>
    public long ManagedAfterFirstMinute { get; private set; }
    public long ResidentAfterFirstMinute { get; private set; }
    public long ManagedAfterFirstHour { get; private set; }
    public long ResidentAfterFirstHour { get; private set; }
    public long ManagedAtEnd { get; private set; }
    public long ResidentAtEnd { get; private set; }
    /// <summary>Bytes allocated per frame over the second half of the run, where the board and battle are steady.</summary>
    public double BytesPerSteadyFrame { get; private set; }

    /// <summary>Game time at which the save is copied out (see <see cref="SaveCopy"/>); never when infinite.</summary>
    public double SaveAt { get; init; } = double.PositiveInfinity;
    /// <summary>The save file's text as it stood at <see cref="SaveAt"/>.</summary>
    public string? SaveCopy { get; private set; }

    /// <summary>Game time played so far, in seconds.</summary>
    public double PlayedSeconds => _game.Time;

    /// <summary>
    /// Plays for that many seconds of game time, or until the calendar (play and time away) has
    /// run <paramref name="calendarSeconds"/>; the first broken invariant or exception, else null.
    /// </summary>
    public string? Run(double seconds, double calendarSeconds = double.PositiveInfinity)
    {
        var spent = Player.Progression;
        var expected = double.IsFinite(seconds) ? seconds : calendarSeconds;
        Recorder = new BalanceRecorder(10, expected, () => spent.BarracksBought + spent.SkillsUnlocked + spent.Rerolls + spent.FlasksBought,
            () => spent.BarracksBought + spent.SkillsUnlocked + spent.Rerolls + spent.BlessingsBought, () => _game.Clock.AwaySeconds);
        var watch = new Stopwatch();
        long steadyBytes = 0, steadyFrames = 0, lastFrames = 0;
        // Steady from half way: of the play, or of the calendar when that is what ends the run.
        var halfway = double.IsFinite(seconds) ? seconds / 2 : calendarSeconds / 2;
        var byCalendar = !double.IsFinite(seconds);
        try
        {
            while (_game.Time < seconds && _game.Time + _game.Clock.AwaySeconds < calendarSeconds)
            {
                var before = Frames;
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                watch.Restart();
                Player.Play();
                watch.Stop();
                var frames = Frames - before;
                if (frames > 0) SlowestFrameMs = Math.Max(SlowestFrameMs, watch.Elapsed.TotalMilliseconds / frames);
                if (SlowestFrameMs > _frameLimitMs) return $"a frame took {SlowestFrameMs:0.0} ms (limit {_frameLimitMs} ms) at {_game.Time:0} s";
                if ((byCalendar ? _game.Time + _game.Clock.AwaySeconds : _game.Time) >= halfway) { steadyBytes += GC.GetAllocatedBytesForCurrentThread() - bytes; steadyFrames += frames; }
                var deep = Frames / 60 != lastFrames / 60;
                lastFrames = Frames;
                if (_invariants.Check(deep) is { } broken) return $"{broken} (at {_game.Time:0.0} s, frame {Frames})";
                Recorder.Observe(_game.Time);
                if (SaveCopy == null && _game.Time >= SaveAt)
                {
                    Game.Data.SaveGame.Save();
                    SaveCopy = _game.Storage.ReadAllText(Game.Data.SaveGame.SaveFileName);
                }
                if (ManagedAfterFirstHour == 0 && _game.Time >= 3600)
                {
                    ManagedAfterFirstHour = GC.GetTotalMemory(true);
                    ResidentAfterFirstHour = Environment.WorkingSet;
                }
                if (ManagedAfterFirstMinute == 0 && _game.Time >= 60)
                {
                    ManagedAfterFirstMinute = GC.GetTotalMemory(true);
                    ResidentAfterFirstMinute = Environment.WorkingSet;
                }
            }
            BytesPerSteadyFrame = steadyFrames == 0 ? 0 : steadyBytes / (double)steadyFrames;
            ManagedAtEnd = GC.GetTotalMemory(true);
            ResidentAtEnd = Environment.WorkingSet;
            return null;
        }
        catch (Exception e)
        {
            return $"exception at {_game.Time:0.0} s: {e}";
        }
        finally
        {
            _game.Dispose();
        }
    }
}
