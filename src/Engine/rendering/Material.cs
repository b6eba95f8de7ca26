namespace MergeLegion.Engine.Rendering;

/// <summary>A renderer's own material: named float properties the host's shader reads ("_FlashAmount", "_FillAmount").</summary>
public sealed class Material
{
    public const string FlashAmount = "_FlashAmount";
    public const string FillAmount = "_FillAmount";
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => _floats[name] = value;
    public bool HasFloat(string name) => _floats.ContainsKey(name);
}
