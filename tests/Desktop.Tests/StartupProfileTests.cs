/*
 * Puts something unwanted under the name of the startup notes, calls StartupProfile.Prepare, and
 * checks that the name is then a private plain file and that the file it led to is unchanged.
 * Prepare returns a problem text, or null when there was nothing to mend, and says separately
 * whether the notes are usable. The planting and the checks on it come from PlantedNames.
 */
using MergeLegion.Desktop.Startup;
using static MergeLegion.Engine.Tests.IO.PlantedNames;

namespace MergeLegion.Desktop.Tests;

/// <summary>The runtime writes startup.jit itself, to whatever has the name: the name is made a private plain file first.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StartupProfileTests : IDisposable
{
    private const string Victim = "a file outside the data folder";
    private readonly string _root = Directory.CreateTempSubdirectory("ml-jit-").FullName;
    private string Outside => Path.Combine(_root, "outside.txt");
    private string Notes => Path.Combine(_root, StartupProfile.FileName);

    /// <summary>
    /// Written before each test, so that a write or truncation through the planted name would show
    /// as changed text.
    /// </summary>
    public StartupProfileTests() => File.WriteAllText(Outside, Victim);

    public void Dispose() { try { Directory.Delete(_root, true); } catch (IOException) { } }

    public static TheoryData<Kind> Kinds => new(All);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_planted_name_is_dropped_for_a_private_file_of_its_own_and_what_it_led_to_is_untouched(Kind kind)
    {
        Plant(kind, Notes, Outside);
        var problem = StartupProfile.Prepare(Notes, out var usable);
        Assert.NotNull(problem);
        Assert.Equal(Victim, File.ReadAllText(Outside));
        // A planted name may also point at a path that does not exist; Prepare must not create a
        // file there.
        Assert.False(File.Exists(Nowhere(Outside)));
        if (kind == Kind.Folder)
        {
            // Nothing to drop without emptying a folder that is not ours: no notes this run.
            Assert.False(usable);
            Assert.True(StillPlanted(kind, Notes, Outside));
        }
        else Assert.True(usable && PrivatePlainFile(Notes));
    }

    [Fact]
    public void A_second_name_of_another_file_is_dropped_and_the_notes_of_a_start_are_kept()
    {
        // Without -s, ln makes a hard link: Notes is then a plain file by type, and only its link
        // count of 2 gives it away.
        using (var ln = System.Diagnostics.Process.Start("ln", new[] { Outside, Notes })!) ln.WaitForExit();
        Assert.Equal(2u, MergeLegion.Engine.IO.PrivateFiles.Links(Notes));
        Assert.NotNull(StartupProfile.Prepare(Notes, out var usable));
        // Length 0 shows a new file and not a copy of the other one's text.
        Assert.True(usable && PrivatePlainFile(Notes) && new FileInfo(Notes).Length == 0);
        Assert.Equal(Victim, File.ReadAllText(Outside));

        // The file is now private and plain, so a second Prepare must report nothing and leave its
        // content alone.
        File.WriteAllText(Notes, "notes of a start");
        Assert.Null(StartupProfile.Prepare(Notes, out usable));
        Assert.True(usable);
        Assert.Equal("notes of a start", File.ReadAllText(Notes));
    }
}
