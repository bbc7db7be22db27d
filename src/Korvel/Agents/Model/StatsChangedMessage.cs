using Korvel.Agents.AI;

namespace Korvel.Agents.Model;

/// <summary>
/// Stats of an agent changed; combat, the infirmary and the stats quests listen on the game broker. A message of a hit,
/// a heal or a tick of needs is lent for its publishing only, with its array: a listener reads it in its call and keeps
/// none of it.
/// </summary>
public sealed record StatsChangedMessage(IAgent Agent, StatChange[] Changes)
{
    /// <summary>Messages put back after their publishing, with arrays of their lengths; one published from a listener takes another.</summary>
    private static readonly List<StatsChangedMessage> Spare = [];

    public IAgent Agent { get; private set; } = Agent;

    public StatChange[] Changes { get; private set; } = Changes;

    /// <summary>Publishes one change of the agent's stats in a message taken from the spares, and puts it back.</summary>
    public static void PublishOne(MessageBroker broker, IAgent agent, StatChange change) =>
        Publish(broker, agent, new ReadOnlySpan<StatChange>(in change));

    /// <summary>Publishes changes of the agent's stats in a message taken from the spares, and puts it back.</summary>
    public static void Publish(MessageBroker broker, IAgent agent, ReadOnlySpan<StatChange> changes)
    {
        if (!broker.IsHeard<StatsChangedMessage>())
            return;
        var message = TakeSpare(changes.Length) ?? new StatsChangedMessage(agent, new StatChange[changes.Length]);
        message.Agent = agent;
        changes.CopyTo(message.Changes);
        try
        {
            broker.Publish(message);
        }
        finally
        {
            message.Agent = null!;
            Spare.Add(message);
        }
    }

    private static StatsChangedMessage? TakeSpare(int length)
    {
        for (var i = Spare.Count - 1; i >= 0; i--)
        {
            var spare = Spare[i];
            if (spare.Changes.Length != length)
                continue;
            Spare.RemoveAt(i);
            return spare;
        }
        return null;
    }

    [OnLaunch]
    private static void Reset() => Spare.Clear();
}
