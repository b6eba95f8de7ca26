namespace MergeLegion.Game.Data;

/// <summary>The two stored records' files of a run, with what each last held.</summary>
internal sealed class SaveFiles
{
    public readonly GuardedFile<UserData> Save = new(SaveGame.SaveFileName, UserData.KeysAddedLater);
    public readonly GuardedFile<CDKeyData> Codes = new(SaveGame.CDKeyFileName);
    public string SavePath = "";
    public string CodesPath = "";
    /// <summary>Digest of the save text read at start-up (null when none was read).</summary>
    public string? LoadedSaveDigest;
}
