/*
 * Lets callers set up an enemy from data, place it and pool it.
 */
using System.Numerics;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Battle;

public interface IEnemies
{
    void Init(EnemyData param);
    void ReturnToPool();
    void SetPosition(Vector2 position);
    Vector2 GetPosition();
}
