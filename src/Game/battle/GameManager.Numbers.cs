using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

public sealed partial class GameManager
{
    /// <summary>Seconds a damage number is shown; a heal number lasts longer.</summary>
    public const float DamageNumberSeconds = 0.5f, HpNumberSeconds = 1.2f;

    public void InitDamageNumber(Vector2 position, string value) =>
        ShowNumber(PoolEnums.PoolFxId.fx_hit_damage_number, position, value, DamageNumberSeconds, false, null);

    /// <summary>A troop's number with its kind's icon; no icon for None, nothing at all for an unknown kind.</summary>
    public void InitDamageNumber(Vector2 position, string value, TabCorpsInventoryId _coprs)
    {
        Sprite? icon;
        if (_coprs == TabCorpsInventoryId.None) icon = null;
        else if (CorpsKinds.Of(_coprs) != null) icon = CorpsKinds.Pick(_coprs, mageIcon, hunterIcon, paladinIcon, priestIcon);
        else return;
        ShowNumber(PoolEnums.PoolFxId.fx_hit_damage_number, position, value, DamageNumberSeconds, false, icon);
    }

    public void InitCritDamageNumber(Vector2 position, string value, bool _isCrit) =>
        ShowNumber(PoolEnums.PoolFxId.fx_hit_damage_number, position, value, DamageNumberSeconds, _isCrit, null);

    public void InitHpNumber(Vector2 position, string value) =>
        ShowNumber(PoolEnums.PoolFxId.fx_number_hp, position, value, HpNumberSeconds, false, null);

    private static void ShowNumber(PoolEnums.PoolFxId id, Vector2 position, string value, float seconds, bool crit, Sprite? icon)
    {
        if (Singleton<PoolFx>.InstanceAwake() == null) return;
        var node = PoolFxExtension.GetPool(id, false);
        node?.GetComponent<VFXNumberDisplay>()?.Enable(position, value, seconds, crit, icon);
    }
}
