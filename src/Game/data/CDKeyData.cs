using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

/// <summary>
/// The redeem codes of this device, saved as dataCDkey.dat: <see cref="new_cd_key"/> every code
/// ever known here, <see cref="cd_key"/> those still redeemable. A used code stays known, so it
/// reads as used rather than invalid, and an extension code joins each device at most once.
/// </summary>
public sealed class CDKeyData
{
    /// <summary>The one live record; set by <see cref="SaveGame.LoadCDKey"/> at start-up.</summary>
    public static CDKeyData? Instance { get => RunData.Current.Codes; set => RunData.Current.Codes = value; }

    public List<string> new_cd_key;
    public List<string> cd_key;

    /// <summary>A new record holds the base codes in both lists.</summary>
    public CDKeyData()
    {
        new_cd_key = new List<string>();
        cd_key = new List<string>();
        GenCDkey();
        new_cd_key.AddRange(cd_key);
    }

    public void GenCDkey() => cd_key.AddRange(CDKeyCatalog.Current.@base);

    public void AddCDKey()
    {
        foreach (var code in CDKeyCatalog.Current.extension) AddCDKeyNoRep(code);
    }

    public void AddCDKeyNoRep(string _cdkey)
    {
        if (new_cd_key.Contains(_cdkey)) return;
        cd_key.Add(_cdkey);
        new_cd_key.Add(_cdkey);
        SaveGame.SaveCDKey();
    }

    /// <summary>
    /// A typed or pasted code as this device knows it: white space around it dropped, letters
    /// matched without case; text that matches no known code comes back trimmed.
    /// </summary>
    public string Canonical(string typed)
    {
        var trimmed = typed.Trim();
        foreach (var code in new_cd_key)
            if (string.Equals(code, trimmed, StringComparison.OrdinalIgnoreCase)) return code;
        foreach (var code in cd_key)
            if (string.Equals(code, trimmed, StringComparison.OrdinalIgnoreCase)) return code;
        return trimmed;
    }

    /// <summary>Exact comparison; the field's text goes through <see cref="Canonical"/> first.</summary>
    public bool FindCDKey(string _cdkey) => cd_key.Contains(_cdkey);

    public void RemoveCDKey(string _cdkey)
    {
        cd_key.Remove(_cdkey);
        SaveGame.SaveCDKey();
        SaveGame.Save();
    }

    /// <summary>A file may say null where a list belongs, or hold null codes.</summary>
    internal void RepairAfterLoad()
    {
        new_cd_key ??= new();
        cd_key ??= new();
        new_cd_key.RemoveAll(code => code == null);
        cd_key.RemoveAll(code => code == null);
    }
}
