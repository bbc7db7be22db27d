/*
 * Tells zombie kinds apart; EnemyController answers None for other enemies.
 */
namespace Korvel.Agents.Enemies;

public enum ZombieType
{
    None = 0,
    Walker = 1,
    Hunter = 2,
    Reaper = 3,
}
