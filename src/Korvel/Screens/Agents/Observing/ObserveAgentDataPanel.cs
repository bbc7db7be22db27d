/*
 * Writes one person's name, portrait, task, stats and weapon button, and is the base of the more
 * specific panels. UpdateAgentData does the full fill for a new person and starts a per-frame
 * weapon check, while UpdateAgentValue repeats just the task and stats. SetSelect switches the
 * panel on or off, and switching off goes through OnHide, which ends the subscriptions. Overrides
 * of UpdateAgentData call the base first, overrides of OnHide call it last.
 */
using Korvel.Agents.Model;
using Korvel.Screens.Hud;
using Korvel.Screens.Schedules;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>What the observe screen shows of one person: name, kind, current task, weapon and stats.</summary>
public class ObserveAgentDataPanel : SceneComponent
{
    public Label? agentName;
    public Image? agentIcon;
    public CurrentTaskPanel? currentTaskPanel;
    public GunLittleButton? gunPopupButton;
    public GunLittlePopup? gunPopupPanel;
    public AgentTypeDataContainer agentTypeData = new();
    public AgentStatsDataContainer agentStatsData = new();

    /// <summary>
    /// Holds what lives as long as one shown person. The base UpdateAgentData clears it first, so a
    /// derived panel must add its own subscriptions after that call.
    /// </summary>
    protected readonly CompositeDisposable subscriptions = new();

    private BaseAgentController? _armedAgent;
    /// <summary>
    /// The weapon the button was last set up for; FollowWeapon compares it each frame to notice a
    /// swap.
    /// </summary>
    private object? _shownWeapon;

    public virtual void UpdateAgentData(BaseAgentController? agent)
    {
        subscriptions.Clear();
        if (agent is null)
            return;
        // Staff hired without papers go by their trade.
        var name = agent.Passport?.GetFullName();
        if (agentName is not null)
            agentName.Text = string.IsNullOrWhiteSpace(name) ? UiHelper.AgentTypeNameLocalized(agent.AgentType) : name;
        if (agentIcon is not null)
        {
            var portrait = agent.Passport?.GetBodyPortraitSource()?.sprite;
            agentIcon.Sprite = portrait;
            agentIcon.SceneObject.SetActive(portrait is not null);
        }
        UpdateAgentValue(agent);
        // Must be set before SetupGunButton, which reads the weapon through it.
        _armedAgent = agent;
        SetupGunButton();
        FrameStreams.EveryUpdate().Subscribe(this, static (_, panel) => panel.FollowWeapon()).AddTo(subscriptions);
        if (agent.AgentType != AgentType.Recruit)
        {
            if (agentTypeData.icon is not null)
                agentTypeData.icon.Sprite = UiHelper.AgentTypeSymbolIcon(agent.AgentType);
            if (agentTypeData.typeInfo is not null)
                agentTypeData.typeInfo.Text = UiHelper.AgentTypeNameLocalized(agent.AgentType);
        }
    }

    public virtual void UpdateAgentValue(BaseAgentController? agent)
    {
        if (agent is null)
            return;
        currentTaskPanel?.Show(agent, TransitionMode.OpenOrClose);
        agentStatsData.UpdateStats(agent);
    }

    public virtual void OnHide()
    {
        subscriptions.Clear();
        _armedAgent = null;
        gunPopupPanel?.SetVisible(false);
        currentTaskPanel?.Hide(TransitionMode.OpenOrClose);
    }

    public void SetSelect(bool selected)
    {
        // The virtual OnHide lets derived panels close their own parts too. Selecting only
        // activates the object; the data comes with UpdateAgentData.
        if (!selected)
            OnHide();
        SceneObject.SetActive(selected);
    }

    protected override void OnDestroyed() => subscriptions.Dispose();

    private void FollowWeapon()
    {
        if (_armedAgent?.AttackerController?.Weapon != _shownWeapon)
            SetupGunButton();
    }

    /// <summary>A click shows the carried weapon; without one the button has its empty look and does nothing.</summary>
    private void SetupGunButton()
    {
        var weapon = _armedAgent?.AttackerController?.Weapon;
        // Stored before the early return, so a missing button or popup does not make FollowWeapon
        // repeat the setup every frame.
        _shownWeapon = weapon;
        if (gunPopupButton is null || gunPopupPanel is null || _armedAgent is not { } agent)
            return;
        var button = gunPopupButton.GunButton;
        // The listener added below captures its agent, so an old one left in place would still
        // load the previous person's weapon.
        button.OnClick.RemoveAllListeners();
        if (weapon is null)
        {
            gunPopupButton.SetupWithoutGun();
            return;
        }
        gunPopupButton.SetupWithGun();
        var popup = gunPopupPanel;
        button.OnClick.AddListener(() => popup.LoadGun(agent));
    }
}
