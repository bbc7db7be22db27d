namespace Korvel.Ui.AgentPanels;

/// <summary>
/// One part of the panel over an agent, driven by whoever owns its data. A part left out of a panel's look
/// (<see cref="isShow"/> false) ignores being switched on and off.
/// </summary>
public abstract class AgentStatusElement
{
    public bool isShow = true;
    public SceneObject? sceneObject;

    public event EventHandler<StatusEffectArg>? OnTabShowRequire;

    public abstract AgentStatusEffectType ElementTabType { get; }

    public bool IsActive => sceneObject is { ActiveSelf: true };

    public virtual void SetActive(bool isActive) => sceneObject?.SetActive(isActive);

    public abstract void Disable();

    // A health bar asks on every hit, and each new enemy's reward button at its kill: the two requests of a tab are
    // made once for every panel, as their handler keeps neither.
    private static readonly Dictionary<AgentStatusEffectType, (StatusEffectArg Show, StatusEffectArg Hide)> Requests =
    [];

    protected void DoRequireTabShow(bool show)
    {
        if (OnTabShowRequire is not { } handler)
            return;
        var tab = ElementTabType;
        if (!Requests.TryGetValue(tab, out var requests))
            Requests[tab] = requests = (new StatusEffectArg(tab, true), new StatusEffectArg(tab, false));
        handler.Invoke(this, show ? requests.Show : requests.Hide);
    }
}
