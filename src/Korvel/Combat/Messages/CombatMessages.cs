using Korvel.Core.Messages;

namespace Korvel.Combat.Messages;

/// <summary>A fight has been set up and begins.</summary>
public sealed class CombatStartedMessage : IMessage;

/// <summary>A recruit or sergeant died; reincarnation may bring them back.</summary>
public sealed class OnDieMessage(Korvel.Agents.Model.IAgent agent) : IMessage
{
    public Korvel.Agents.Model.IAgent Agent { get; } = agent;
}

/// <summary>A fight is over; the same object is the data of the combat result screen.</summary>
public sealed class CombatFinishedMessage(
    Korvel.Combat.Attacks.CombatResult result,
    Korvel.Combat.Casualties.CombatCasualtiesReport casualtiesReport
) : IMessage
{
    private readonly Korvel.Combat.Attacks.CombatResult _result = result;
    private readonly Korvel.Combat.Casualties.CombatCasualtiesReport _casualtiesReport = casualtiesReport;

    public Korvel.Combat.Attacks.CombatResult Result => _result;

    public Korvel.Combat.Casualties.CombatCasualtiesReport CombatCasualtiesReport => _casualtiesReport;
}

/// <summary>A defender was hooked into a fight.</summary>
public sealed class AllyStartCombatMessage(Korvel.Agents.Model.IAgent agent) : IMessage
{
    public Korvel.Agents.Model.IAgent Agent { get; } = agent;
}

/// <summary>A defender fell dead during a fight.</summary>
public sealed class AllyDiedMessage(Korvel.Agents.Model.BaseAgentController agent) : IMessage
{
    public Korvel.Agents.Model.BaseAgentController Agent { get; } = agent;
}

/// <summary>A defender fell alive but unable to fight.</summary>
public sealed class AllyKnockedOutMessage(Korvel.Agents.Model.BaseAgentController agent) : IMessage
{
    public Korvel.Agents.Model.BaseAgentController Agent { get; } = agent;
}

/// <summary>At the end of a fight, once for each hooked defender that is dead.</summary>
public sealed class AllyDiedInCombatMessage(Korvel.Agents.Model.IAgent agent) : IMessage
{
    public Korvel.Agents.Model.IAgent Agent { get; } = agent;
}

/// <summary>
/// An enemy fell, unless the fight was already given up to the special forces. A fight's message is lent for its
/// publishing only: a listener reads it in its call and keeps none of it.
/// </summary>
public sealed class EnemyDiedMessage(Korvel.Agents.Enemies.EnemyController agent) : IMessage
{
    /// <summary>Messages put back after their publishing; one published from a listener takes another.</summary>
    private static readonly Stack<EnemyDiedMessage> Spare = new();

    public Korvel.Agents.Enemies.EnemyController Agent { get; private set; } = agent;

    /// <summary>Tells of the enemy's death in a message taken from the spares, and puts it back.</summary>
    public static void Publish(MessageBroker broker, Korvel.Agents.Enemies.EnemyController agent)
    {
        var message = Spare.TryPop(out var spare) ? spare : new EnemyDiedMessage(agent);
        message.Agent = agent;
        try
        {
            broker.Publish(message);
        }
        finally
        {
            message.Agent = null!;
            Spare.Push(message);
        }
    }

    [OnLaunch]
    private static void Reset() => Spare.Clear();
}

/// <summary>An enemy was placed at the start of a fight.</summary>
public sealed class EnemySpawnedMessage(
    Korvel.Agents.Model.IAgent spawnedEnemy,
    Korvel.Combat.Penetration.EnemyPenetrationInfo penetrationInfo
) : IMessage
{
    public Korvel.Agents.Model.IAgent SpawnedEnemy { get; } = spawnedEnemy;

    public Korvel.Combat.Penetration.EnemyPenetrationInfo PenetrationInfo { get; } = penetrationInfo;
}

/// <summary>The player marked an enemy as a target.</summary>
public sealed class AgentAimedMessage(Korvel.Agents.Model.IAgent aimedAgent) : IMessage
{
    public Korvel.Agents.Model.IAgent AimedAgent { get; } = aimedAgent;
}

/// <summary>A fighter reloads near its target; custom soldier behaviours listen for it.</summary>
public sealed class EnemyNearMessage(
    Korvel.Agents.Model.IAgent agent,
    Korvel.Agents.Model.IAgent enemyAgent,
    float distanceToEnemy
) : IMessage
{
    public Korvel.Agents.Model.IAgent Agent { get; } = agent;
    public Korvel.Agents.Model.IAgent EnemyAgent { get; } = enemyAgent;
    public float DistanceToEnemy { get; } = distanceToEnemy;
}

/// <summary>The player downed a drone over the base.</summary>
public sealed class DroneDestroyedMessage(Korvel.Combat.Drones.DroneType droneType) : IMessage
{
    public Korvel.Combat.Drones.DroneType DroneType { get; } = droneType;
}
