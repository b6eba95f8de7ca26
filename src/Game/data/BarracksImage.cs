using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Data;

/// <summary>The barracks icons: an atlas and, per gear id, the name of its picture.</summary>
public sealed class BarracksImage
{
    public SpriteAtlas? battacksAtlas;
    public BarrackIcon[] barracks_icons = Array.Empty<BarrackIcon>();

    public sealed class BarrackIcon
    {
        public GearEnum.GearId id;
        public string name = "";
    }

    /// <summary>The picture of the first entry with that gear id; none when no entry has it.</summary>
    public Sprite? GetIcon(GearEnum.GearId id)
    {
        foreach (var icon in barracks_icons)
            if (icon.id == id) return battacksAtlas?.GetSprite(icon.name);
        return null;
    }
}
