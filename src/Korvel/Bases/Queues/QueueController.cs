using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;

namespace Korvel.Bases.Queues;

/// <summary>
/// A visible line of agents waiting to be served one at a time. It hands each newcomer its standing place, moves
/// everybody up when the front leaves, and shows its length to the screens. Nothing of it is saved.
/// </summary>
[TypeAlias(TypeAlias.QueueController)]
public sealed class QueueController : EntityBehaviour, INavigationSource
{
    public bool vectorsMode;
    public SceneTransform[] queuePositions = [];
    public SceneTransform? firstPosition;
    public Vector3 offset = new(0, 0, 2);
    public int maxQueueLength = 8;

    private int positionsCount;
    private AgentInQueue?[] agentsInQueue = [];

    public override TypeAlias TypeAlias => TypeAlias.QueueController;

    public ReactiveProperty<int> LengthReactive { get; private set; } = new(0);

    public int Length => LengthReactive.Value;

    public string NavigationName => SceneObject.Name;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        agentsInQueue = new AgentInQueue?[maxQueueLength];
        positionsCount = vectorsMode ? maxQueueLength : queuePositions.Length;
        LengthReactive = new ReactiveProperty<int>(0);
    }

    /// <summary>Whoever the agent is, the line takes it while it is shorter than its authored length.</summary>
    public bool HasSpaceForAgent() => Length < maxQueueLength;

    public bool CanAccomodateAgent(IAgent agent) => HasSpaceForAgent();

    /// <summary>Never refuses: a full line grows. The caller runs the entry in the agent's current task.</summary>
    public AgentInQueue EnqueueAgent(IAgent agent)
    {
        if (Length == agentsInQueue.Length)
            Array.Resize(ref agentsInQueue, agentsInQueue.Length + 1);
        var index = Length;
        LengthReactive.Value = index + 1;
        var entry = new AgentInQueue(this, agent, GetPosition(index));
        agentsInQueue[index] = entry;
        return entry;
    }

    public IStackState AccommodateAgent(IAgent agent) => EnqueueAgent(agent);

    /// <summary>The front entry, which the owner lets go with <see cref="AgentInQueue.ExitQueue()"/> at once.</summary>
    public AgentInQueue? DequeueAgent()
    {
        if (Length <= 0)
            return null;
        var front = agentsInQueue[0];
        MoveAgentsInQueue(1);
        return front;
    }

    public AgentInQueue[] DequeueAgents(int count)
    {
        count = Math.Clamp(count, 0, Length);
        var taken = new AgentInQueue[count];
        for (var i = 0; i < count; i++)
            taken[i] = agentsInQueue[i]!;
        MoveAgentsInQueue(count);
        return taken;
    }

    public AgentInQueue[] DequeueAllAgents() => DequeueAgents(Length);

    /// <summary>Leaves the entries' states alone: whoever purges ends the agents' tasks themselves.</summary>
    public void PurgeQueue()
    {
        Array.Clear(agentsInQueue);
        LengthReactive.Value = 0;
    }

    /// <summary>An entry whose task was cancelled steps out; only those behind it move up.</summary>
    public void OnStateCanceled(AgentInQueue agentInQueue)
    {
        var slot = Array.IndexOf(agentsInQueue, agentInQueue, 0, Length);
        if (slot < 0)
            return;
        for (var j = slot + 1; j < Length; j++)
        {
            agentsInQueue[j - 1] = agentsInQueue[j];
            agentsInQueue[j - 1]!.MoveToPositionInQueue(GetPosition(j - 1));
        }
        agentsInQueue[Length - 1] = null;
        LengthReactive.Value = Length - 1;
    }

    /// <summary>Everybody past the last place stands on the last place.</summary>
    public Vector3 GetPosition(int index)
    {
        if (index >= positionsCount)
            index = positionsCount - 1;
        if (vectorsMode)
            return (firstPosition?.Position ?? Transform.Position) + offset * index;
        return queuePositions[index].Position;
    }

    /// <summary>Callers ask only when the line is not empty.</summary>
    public IAgent? PeekAgent()
    {
        if (agentsInQueue.Length == 0)
            return null;
        return (
            agentsInQueue[0] ?? throw new InvalidOperationException($"{SceneObject.Name}'s line has nobody in front.")
        ).Agent;
    }

    public bool IsInQueue(IAgent agent)
    {
        ArgumentNullException.ThrowIfNull(agent);
        for (var i = 0; i < agentsInQueue.Length; i++)
            if (agentsInQueue[i]?.Agent == agent)
                return true;
        return false;
    }

    public IEnumerable<NavigationDestination> Destination()
    {
        if (vectorsMode)
        {
            if (firstPosition is null)
                yield break;
            var places = new Vector3[maxQueueLength];
            for (var i = 0; i < places.Length; i++)
                places[i] = GetPosition(i);
            yield return new NavigationDestination(firstPosition, places, 1f);
            yield break;
        }
        foreach (var point in queuePositions)
            yield return new NavigationDestination(point, [point.Position], 1f);
    }

    public IEnumerable<SceneTransform> Destinations() =>
        vectorsMode ? (firstPosition is null ? [] : [firstPosition]) : queuePositions;

    private void MoveAgentsInQueue(int by)
    {
        if (by <= 0)
            return;
        for (var i = 0; i < by; i++)
            agentsInQueue[i] = null;
        for (var j = by; j < Length; j++)
        {
            var entry = agentsInQueue[j]!;
            agentsInQueue[j - by] = entry;
            agentsInQueue[j] = null;
            entry.MoveToPositionInQueue(GetPosition(j - by));
        }
        LengthReactive.Value = Length - by;
    }
}
