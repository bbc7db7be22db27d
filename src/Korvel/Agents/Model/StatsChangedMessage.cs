using Korvel.Agents.AI;

namespace Korvel.Agents.Model;

/// <summary>
/// Stats of an agent changed; combat, the infirmary and the stats quests listen on the game broker. A message of one
/// change is lent for its publishing only, with its array: a listener reads it in its call and keeps none of it.
/// </summary>
public sealed record StatsChangedMessage(IAgent Agent, StatChange[] Changes)
{
    /// <summary>Messages of one change put back after their publishing; one published from a listener takes another.</summary>
    private static readonly Stack<StatsChangedMessage> Spare = new();

    public IAgent Agent { get; private set; } = Agent;

    public StatChange[] Changes { get; private set; } = Changes;

    /// <summary>Publishes one change of the agent's stats in a message taken from the spares, and puts it back.</summary>
    public static void PublishOne(MessageBroker broker, IAgent agent, StatChange change)
    {
        if (!broker.IsHeard<StatsChangedMessage>())
            return;
        var message = Spare.TryPop(out var spare) ? spare : new StatsChangedMessage(agent, new StatChange[1]);
        message.Agent = agent;
        message.Changes[0] = change;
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
