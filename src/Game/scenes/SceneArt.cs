/*
 * Looks up sprites in the "units", "ui" and "battle" atlases through the runtime at each access,
 * keeping no copy; single look-ups may give null, so callers must accept that.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Scenes;

/// <summary>Sprite look-ups of the scene data, by atlas and name.</summary>
public sealed class SceneArt(GameRuntime runtime)
{
    public SpriteAtlas Units => runtime.Sprites.Atlas("units");
    public SpriteAtlas Ui => runtime.Sprites.Atlas("ui");
    public SpriteAtlas Battle => runtime.Sprites.Atlas("battle");

    public Sprite? UiSprite(string name) => runtime.Sprites.Get("ui", name);
    public Sprite? BattleSprite(string name) => runtime.Sprites.Get("battle", name);
}
