/*
 * Gives the pools their keys: the static fronts cast a member to int, and that number picks the
 * idle list and the register entry. The two enums can share numbers because each one keys a
 * manager of its own.
 */
namespace MergeLegion.Game.Foundation;

public static class PoolEnums
{
    public enum PoolGlobalId
    {
        None = 0,
        MageArmy = 1, HunterArmy = 2, PaladinArmy = 3, PriestArmy = 4,
        Enemy_1 = 5, Enemy_2 = 6, Enemy_3 = 7, Enemy_4 = 8, Enemy_5 = 9,
        Enemy_6 = 10, Enemy_7 = 11, Enemy_8 = 12, Enemy_9 = 13, Enemy_10 = 14,
        Skill_property = 15,
    }

    public enum PoolFxId
    {
        None = 0,
        Fx_Damage_Hero = 1,
        Fx_Damage_MageArmy = 2,
        Fx_Damage_HunterArmy = 3,
        fX_Damage_PaladinArmy = 4,
        Fx_Damage_PriestArmy = 5,
        fx_hit_damage_number = 6,
        Fx_enemey_damage = 7,
        fx_gold = 8,
        Fx_heroattack = 9,
        fx_number_hp = 10,
        fx_recover_hp = 11,
        Fx_Shop_Coin = 12,
        fx_merge = 13,
        Fx_Hit = 14,
    }
}
