using Korvel.Agents.Bodies;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Officers;

/// <summary>
/// An officer's place in a base: it follows whether the officer is unlocked, runs the authored calls of either state,
/// and lets a kind of place put the officer's figure there.
/// </summary>
public class ManagerActivator : SceneComponent
{
    public AuthoredEvent onNotPurchased = new();
    public AuthoredEvent onPurchased = new();
    public ManagerType managerType;

    private IDisposable? _statusSub;

    /// <summary>The officer's figure, once a place has made it.</summary>
    public ManagerBehaviour? Agent { get; protected set; }

    protected override void OnStarted()
    {
        // A base's scene opened outside a game has no officers to follow.
        if (Game.GameInstanceController?.ManagersController is not { } managers)
            return;
        _statusSub = managers
            .GetStatus(managerType)
            .Subscribe(this, static (purchased, activator) => activator.OnStatus(purchased));
    }

    protected override void OnDisabled()
    {
        _statusSub?.Dispose();
        _statusSub = null;
    }

    /// <summary>What the place does once the officer's state is known; nothing here.</summary>
    public virtual Task Setup(bool isPurchased) => Task.CompletedTask;

    private void OnStatus(bool purchased)
    {
        if (purchased)
            onPurchased.Invoke();
        else
            onNotPurchased.Invoke();
        Setup(purchased).Forget();
    }
}
