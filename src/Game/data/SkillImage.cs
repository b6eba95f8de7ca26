using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Data;

/// <summary>The skill icons: an atlas and, per ability id, the name of its picture.</summary>
public sealed class SkillImage
{
    public SpriteAtlas? skillAtlas;
    public SkillIcon[] skill_icons = Array.Empty<SkillIcon>();

    public sealed class SkillIcon
    {
        public int id;
        public string name = "";
    }

    /// <summary>The picture of the first entry with that id; none when no entry has it.</summary>
    public Sprite? GetIcon(int id)
    {
        foreach (var icon in skill_icons)
            if (icon.id == id) return skillAtlas?.GetSprite(icon.name);
        return null;
    }
}
