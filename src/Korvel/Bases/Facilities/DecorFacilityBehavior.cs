/*
 * Lends a scene object to a room for as long as its idle area is in use, and lets agents interact
 * with it meanwhile. Prepare starts an asynchronous load that takes the object from the source,
 * wires the interaction info to it and only then marks the behaviour ready. Release undoes this in
 * one call, and disabling a ready component calls it too. Availability depends on that ready flag
 * and on whether the interaction info is occupied.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Core.StateMachines;
using Korvel.Services.Sources;

namespace Korvel.Bases.Facilities;

/// <summary>
/// A thing in a room that idle people go and look at or fiddle with: a plant, a noticeboard, a radio. Its object is
/// made when the room prepares its idle area and given back when the area is released.
/// </summary>
public class DecorFacilityBehavior : SceneComponent, IInteractionHandler, IInteractable, INavigationSource
{
    public SceneObjectSource? source;
    public InteractionInfo interactionInfo = new();
    public float interactionTime = 5f;

    protected InteractionTier? interactionTier;
    protected SceneObject? loadedAsset;
    protected bool isReady;

    private CancellationTokenSource? _loading;

    public bool IsReady => isReady;

    public string NavigationName => SceneObject.Name;

    public void Prepare() => Load().Forget();

    public void Release()
    {
        isReady = false;
        _loading?.Cancel();
        _loading = null;
        InteractionTier.Unwire(interactionTier, [interactionInfo]);
        interactionTier = null;
        if (loadedAsset is { } shown)
            source?.Release(shown);
        loadedAsset = null;
    }

    public bool IsInteractionAvailable() => isReady && !interactionInfo.IsOccupied;

    public bool IsInteractionAvailable(IAgent agent, int index) => IsInteractionAvailable();

    public IStackState Interact(IAgent agent, float time, int index) => Interact(agent, time);

    public void ForceFree(int index) => interactionInfo.IsOccupied = false;

    public IEnumerable<NavigationDestination> Destination() => interactionInfo.Destination();

    public void OnStarted(IAgent agent, InteractionInfo info) { }

    public void OnCompleted(IAgent agent, InteractionInfo info) { }

    public void OnInterrupted(IAgent agent, InteractionInfo info) { }

    protected virtual IStackState Interact(IAgent agent, float time)
    {
        agent.LastInteraction = this;
        // A negative time asks for this object's own duration: -1 gives 5 seconds by default,
        // while 0 is passed on as 0.
        return InteractionBuilder.Default(interactionInfo, agent, time < 0f ? interactionTime : time);
    }

    protected override void OnDisabled()
    {
        if (isReady)
            Release();
    }

    private async Task Load()
    {
        _loading?.Cancel();
        // The local keeps this load's own token source, since Release or a second Prepare may
        // replace the field during the await.
        var loading = _loading = new CancellationTokenSource();
        SceneObject? shown = null;
        if (source is not null)
            shown = await source.GetSceneObjectAsync(Transform.Position, Transform.Rotation, Transform, loading.Token);
        // A load cancelled midway hands its late object back and leaves the ready flag untouched.
        if (loading.IsCancellationRequested || !SceneObject.IsAlive())
        {
            source?.Release(shown);
            return;
        }
        loadedAsset = shown;
        interactionTier = InteractionTier.WireTo(shown, [interactionInfo]);
        isReady = true;
    }
}
