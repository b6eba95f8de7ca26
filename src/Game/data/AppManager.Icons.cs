using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Data;

public sealed partial class AppManager
{
    /// <summary>The skill icons (asset data set with the scene).</summary>
    public SkillImage? skill_image;
    /// <summary>The barracks icons (asset data set with the scene).</summary>
    public BarracksImage? barrack_image;

    /// <summary>The icon of an ability id; none when the table lacks it or is not set.</summary>
    public Sprite? GetIconSkill(int id) => skill_image?.GetIcon(id);
}
