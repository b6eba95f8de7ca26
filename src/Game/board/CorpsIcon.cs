using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Board;

/// <summary>A picture set: sprites named prefix + level in at least two digits ("mage_03", "mage_12", "mage_105").</summary>
public sealed class CorpsIcon
{
    public string PrefixName = "";
    public SpriteAtlas? iconAtlas;

    public CorpsIcon() { }
    public CorpsIcon(string prefix, SpriteAtlas? atlas) { PrefixName = prefix; iconAtlas = atlas; }

    /// <summary>The four kinds' picture sets, in kind order.</summary>
    public static CorpsIcon[] PerKind(SpriteAtlas? atlas) => CorpsKinds.Rows.Select(kind => new CorpsIcon(kind.PicturePrefix, atlas)).ToArray();

    public Sprite? GetIcon(int _level) => iconAtlas?.GetSprite(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1:00}", PrefixName, _level));
}
