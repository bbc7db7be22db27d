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

    // A health bar asks on every hit: its two requests are made once, as their handler keeps neither.
    private StatusEffectArg? _showTab;
    private StatusEffectArg? _hideTab;

    protected void DoRequireTabShow(bool show) =>
        OnTabShowRequire?.Invoke(
            this,
            show ? _showTab ??= new StatusEffectArg(ElementTabType, true) : _hideTab ??= new(ElementTabType, false)
        );
}
