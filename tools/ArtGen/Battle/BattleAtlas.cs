/*
 * Gathers the sprites of the battle sheet by rendering each picture in code and pairing it with a
 * name. Build does all the work in one pass and returns a fresh list; the drawing itself lies in
 * HeroArt, BossArt, Effects and Items.
 */
using MergeLegion.ArtGen.Core;
using MergeLegion.ArtGen.Ui;
using MergeLegion.ArtGen.Units;

namespace MergeLegion.ArtGen.Battle;

/// <summary>The battle sheet: hero frames, bosses and effects.</summary>
public static class BattleAtlas
{
    public const string Name = "battle";

    public static List<Sprite> Build()
    {
        var list = new List<Sprite>();
        // Feet rest on the bottom edge, so both pivot at the bottom centre.
        const float heroPy = 1f, bossPy = 1f;
        foreach (var (name, pose) in HeroPose.All()) list.Add(new Sprite(name, HeroArt.Render(pose), 0.5f, heroPy));
        // Ids run from 1 to 10 to match the cases of BossArt.Render, where 10 is reached through
        // the default.
        for (int i = 1; i <= 10; i++) list.Add(new Sprite($"boss_{i}", BossArt.Render(i), 0.5f, bossPy));
        list.Add(new Sprite("proj_hero", Effects.HeroWave()));
        list.Add(new Sprite("proj_enemy", Effects.EnemyOrb()));
        // Goes through the enum, so a new Kind gets a troop sprite without a change here.
        foreach (var kind in Enum.GetValues<Kind>()) list.Add(new Sprite($"troop_{UnitLook.KindName(kind)}", Effects.Troop(kind)));
        list.Add(new Sprite("hit_flash", Effects.HitFlash()));
        for (int i = 0; i < 6; i++) list.Add(new Sprite($"merge_burst_{i}", Effects.MergeBurst(i)));
        list.Add(new Sprite("heal", Effects.Heal()));
        list.Add(new Sprite("coin_small", Items.Coin(32)));
        return list;
    }
}
