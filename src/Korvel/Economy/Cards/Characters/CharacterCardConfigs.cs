/*
 * Ties each kind of special staff member to its guild in the current center, so that a card can
 * hire him and later dismiss him. Activation finds the guild, awaits the hire from the blueprint
 * id, puts the card's ID on the member and then registers him as special with the guild. The
 * configs keep no reference to the member, so the caller holds the returned agent and hands it
 * back for deactivation. There the engineer and mechanic cards throw on a wrong agent or a missing
 * guild, while the sergeant and sentinel cards do nothing.
 */
using Korvel.Agents.Model;
using Korvel.Recruits.Engineers;
using Korvel.Recruits.Mechanics;
using Korvel.Recruits.Sentinels;
using Korvel.Recruits.Sergeants;

namespace Korvel.Economy.Cards;

// The four kinds of character card, one per staff guild that takes card members.

public sealed class SergeantCardConfig : CharacterCardConfig
{
    public override AgentType AgentType => AgentType.Sergeant;

    public override async Task<BaseAgentController> OnActivated()
    {
        // Held in a local across the await, so the guild that hires is also the one that registers
        // him, even if the current center changes meanwhile.
        var guild = Staff().SergeantsGuild
            ?? throw new InvalidOperationException($"{CurrentCenterType()} has no sergeants' guild.");
        var agent = await guild.CreateAgent(_characterConfig, null);
        agent.SetSpecial(ID);
        guild.SetSpecial(agent);
        return agent;
    }

    public override void OnDeactivated(BaseAgentController? agent)
    {
        // Compares the exact type, so a subclass of SergeantController is not fired; null matches
        // nothing and is ignored.
        if (agent?.GetType() == typeof(SergeantController) && Staff().SergeantsGuild is { } guild)
            guild.Fire((SergeantController)agent);
    }
}

public sealed class EngineerCardConfig : CharacterCardConfig
{
    public override AgentType AgentType => AgentType.Engineer;

    public override async Task<BaseAgentController> OnActivated()
    {
        // With no base loaded, Staff() throws InvalidOperationException before this check; the
        // exception here means a loaded base without this guild.
        var guild = Staff().EngineersGuild
            ?? throw new NullReferenceException(string.Format("В {0} нет инженеров !", CurrentCenterType()));
        if (await guild.CreateAgent(_characterConfig, null) is not EngineerController agent)
            throw new InvalidCastException("агент не является инженером");
        agent.SetSpecial(ID);
        guild.SetSpecial(agent);
        return agent;
    }

    public override void OnDeactivated(BaseAgentController? agent)
    {
        // Null fails the pattern too, so a caller without a member gets this exception, before any
        // guild is looked up.
        if (agent is not EngineerController engineer)
            throw new InvalidCastException("агент не является инженером");
        var guild = Staff().EngineersGuild
            ?? throw new NullReferenceException(string.Format("В {0} нет инженеров !", CurrentCenterType()));
        guild.Fire(engineer);
    }
}

public sealed class MechanicCardConfig : CharacterCardConfig
{
    public override AgentType AgentType => AgentType.Mechanic;

    public override async Task<BaseAgentController> OnActivated()
    {
        var guild = Staff().MechanicGuild
            ?? throw new NullReferenceException(string.Format("В {0} нет механиков!", CurrentCenterType()));
        if (await guild.CreateAgent(_characterConfig, null) is not MechanicController agent)
            throw new InvalidCastException("агент не является механиком");
        agent.SetSpecial(ID);
        guild.SetSpecial(agent);
        guild.AddWorkerHealthChecking(agent);
        return agent;
    }

    public override void OnDeactivated(BaseAgentController? agent)
    {
        if (agent is not MechanicController mechanic)
            throw new InvalidCastException("агент не является механиком");
        var guild = Staff().MechanicGuild
            ?? throw new NullReferenceException(string.Format("В {0} нет механиков!", CurrentCenterType()));
        guild.Fire(mechanic);
    }
}

public sealed class SentinelCardConfig : CharacterCardConfig
{
    public override AgentType AgentType => AgentType.Sentinel;

    public override async Task<BaseAgentController> OnActivated()
    {
        var guild = Staff().SentinelGuild
            ?? throw new InvalidOperationException($"{CurrentCenterType()} has no sentinels' guild.");
        var agent = await guild.CreateAgent(_characterConfig, null);
        agent.SetSpecial(ID);
        guild.SetSpecial(agent);
        return agent;
    }

    public override void OnDeactivated(BaseAgentController? agent)
    {
        // Unlike the sergeant's test, this one accepts subclasses. Staff() runs only after the
        // type matches, so a null or foreign agent passes quietly even with no base loaded.
        if (agent is SentinelController sentinel && Staff().SentinelGuild is { } guild)
            guild.Fire(sentinel);
    }
}
