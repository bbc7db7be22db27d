using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;

namespace Korvel.Bases.Facilities;

/// <summary>A facility with one interaction point: one agent at a time walks up, works there and takes its tier's gifts.</summary>
public class InteractionFacilityBehaviour
    : FacilityBehaviour,
        IInteractionHandler,
        IInteractableFacility,
        INavigationSource
{
    public InteractionInfo interactionInfo = new();

    protected InteractionTier? _interactionTier;
    protected InteractionEffects? effects;
    protected float interactionTime;

    public string NavigationName => SceneObject.Name;

    protected InteractionEffects Effects => effects ??= new InteractionEffects();

    /// <summary>The agent and the index are not looked at: the one point is free or it is not.</summary>
    public virtual bool IsInteractionAvailable(IAgent agent, int index) => !interactionInfo.IsOccupied;

    /// <summary>A negative time means the facility's own time for the agent; a time of 0 waits until cancelled.</summary>
    public virtual IStackState Interact(IAgent agent, float time, int index)
    {
        agent.CurrentModule = Module as ModuleController;
        agent.LastInteraction = this;
        interactionTime = time < 0f ? InteractionTime(agent) : time;
        interactionInfo.AddHandler(this);
        return InteractionBuilder.Default(interactionInfo, agent, interactionTime);
    }

    public void ForceFree(int index) => interactionInfo.IsOccupied = false;

    public virtual IEnumerable<NavigationDestination> Destination() => interactionInfo.Destination();

    public virtual void OnStarted(IAgent agent, InteractionInfo info) =>
        ShowProgress(agent, interactionTime, Effects.Of(agent));

    public virtual void OnCompleted(IAgent agent, InteractionInfo info)
    {
        Effects.Forget(agent);
        if (agent is RecruitController recruit)
            FacilityGifts.Give(this, recruit);
    }

    public virtual void OnInterrupted(IAgent agent, InteractionInfo info) => Effects.Stop(agent);

    protected override void OnPostLoadedTier()
    {
        _interactionTier = InteractionTier.WireTo(CurrentLoadedSceneObject, [interactionInfo]);
    }

    protected override void OnPreReleaseTier()
    {
        InteractionTier.Unwire(_interactionTier, [interactionInfo]);
        _interactionTier = null;
    }
}
