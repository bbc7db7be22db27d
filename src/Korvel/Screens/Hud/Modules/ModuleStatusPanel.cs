/*
 * Follows one module's state from show to hide and turns on the matching panel. OnShow stores the
 * module before subscribing, and each state then passes through OnStateChanged, which clears all
 * four panels and the per-state subscriptions before it sets up the new case. During construction,
 * a one-second tick drives the time and progress bar, while the engineer buttons change a count
 * held here and publish each change as a message. ReleaseShowing undoes all of this, both on hide
 * and before another module is shown.
 */
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Engine.Streams;
using Korvel.Recruits.Engineers;
using Korvel.Services.Sprites;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// A module's status card for a list of the base's modules: ready to build, short of something, under construction with
/// its engineers, or finished, and a button that asks to go to it.
/// </summary>
public sealed class ModuleStatusPanel : UIElement
{
    private const float RefreshSeconds = 1;

    public Label? moduleName;
    public SpriteLoader moduleImage = new();
    public SceneObject? moduleConstructingPanel;
    public SceneObject? moduleIsAvailableToBuildPanel;
    public SceneObject? notEnoughResourcesPanel;
    public SceneObject? finishedPanel;
    public Button? gotoModuleButton;
    public Image? notEnoughWaterIcon;
    public Image? notEnoughEnergyIcon;
    public Image? notEnoughCashIcon;
    public FillImageProgressBar? constructionProgressBar;
    public Label? timeLeft;
    public Button? plusEngineerButton;
    public Button? minusEngineerButton;
    public Label? engineersCountText;

    private ModuleController? _moduleController;
    private IDisposable? _sub;
    /// <summary>
    /// Engineer count subscriptions that last only as long as the current state;
    /// EndStateSubscriptions empties the list.
    /// </summary>
    private readonly List<IDisposable> _stateSubs = [];
    private bool _enoughWater;
    private bool _enoughEnergy;
    private bool _enoughCash;
    /// <summary>
    /// True only while the last state handled is Constructing; it gates both the counter's redraw
    /// and the engineer buttons.
    /// </summary>
    private bool _constructing;
    private IDisposable? _progressSub;
    private EngineersGuild? _engineersGuild;
    /// <summary>
    /// The number on the card, read once when construction is entered and then moved by the
    /// buttons, not reread when the guild's counts change.
    /// </summary>
    private int _engineersCount;

    public event Action<ModuleController>? OnGoToModuleButton;

    public int EngineersCount => _engineersCount;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Anything but a module leaves the card as it was, with its earlier subscriptions still in
        // place.
        if (obj is not ModuleController module)
            return;
        // Showing again without a hide in between would otherwise add the button listeners twice,
        // so one tap would move two engineers.
        ReleaseShowing();
        _engineersGuild = Game.CurrentCenter?.StaffController.EngineersGuild;
        gotoModuleButton?.OnClick.AddListener(GoToModule);
        _moduleController = module;
        // The module must be stored by now, because OnStateChanged stops after clearing the panels
        // when it has none.
        _sub = module.State.Subscribe(this, static (state, panel) => panel.OnStateChanged(state));
        if (moduleName is not null)
            moduleName.Text = module.ModuleName;
        moduleImage.LoadImmediate(module.Picture, false);
        plusEngineerButton?.OnClick.AddListener(AddEngineer);
        minusEngineerButton?.OnClick.AddListener(RemoveEngineer);
    }

    protected override void OnHide(TransitionMode mode) => ReleaseShowing();

    private void ReleaseShowing()
    {
        gotoModuleButton?.OnClick.RemoveListener(GoToModule);
        plusEngineerButton?.OnClick.RemoveListener(AddEngineer);
        minusEngineerButton?.OnClick.RemoveListener(RemoveEngineer);
        moduleImage.Purge();
        _sub?.Dispose();
        _sub = null;
        _progressSub?.Dispose();
        _progressSub = null;
        EndStateSubscriptions();
        _moduleController = null;
    }

    private void EndStateSubscriptions()
    {
        foreach (var sub in _stateSubs)
            sub.Dispose();
        _stateSubs.Clear();
        _constructing = false;
    }

    private void GoToModule()
    {
        if (_moduleController is { } module)
            OnGoToModuleButton?.Invoke(module);
    }

    private void OnStateChanged(ModuleState state)
    {
        moduleConstructingPanel?.SetActive(false);
        moduleIsAvailableToBuildPanel?.SetActive(false);
        notEnoughResourcesPanel?.SetActive(false);
        finishedPanel?.SetActive(false);
        // Runs before the new case, so re-entering Constructing does not stack a second set of
        // count subscriptions.
        EndStateSubscriptions();
        if (_moduleController is not { } module)
            return;
        switch (state)
        {
            case ModuleState.Available:
                CheckResources(module);
                break;
            case ModuleState.Constructing:
                moduleConstructingPanel?.SetActive(true);
                _constructing = true;
                _progressSub?.Dispose();
                // The prepended value fills the time and bar at once instead of after the first
                // second; unscaled time keeps the refresh going when game time is slowed or
                // paused.
                _progressSub = FrameStreams
                    .Interval(RefreshSeconds, unscaled: true)
                    .Prepend(Unit.Default)
                    .Subscribe(this, static (_, panel) => panel.RefreshProgress());
                if (_engineersGuild is { } guild)
                {
                    _stateSubs.Add(
                        guild.FreeEngineers.CountChanged.Subscribe(this, static (_, p) => p.RefreshCounter())
                    );
                    // A module with no entry in the guild's constructions leaves site null, so its
                    // count starts at 0.
                    if (guild.ModuleConstructions.TryGetValue(module, out var site))
                        _stateSubs.Add(site.CountChanged.Subscribe(this, static (_, p) => p.RefreshCounter()));
                    _engineersCount = site?.Count ?? 0;
                }
                else
                    _engineersCount = module.ConstructingComponent.engineersAmount;
                RefreshCounter();
                break;
            case ModuleState.Built:
                finishedPanel?.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// All three resources must suffice. With no current center each check falls to false, so the
    /// shortage panel shows all three icons.
    /// </summary>
    private void CheckResources(ModuleController module)
    {
        var center = Game.CurrentCenter;
        _enoughWater = center?.Water?.CanConstruct(module) ?? false;
        _enoughEnergy = center?.Energy?.CanConstruct(module) ?? false;
        _enoughCash = center?.MoneyController.CanSpend(module.ConstructionCostInfo.cost) ?? false;
        if (_enoughWater && _enoughEnergy && _enoughCash)
        {
            moduleIsAvailableToBuildPanel?.SetActive(true);
            return;
        }
        notEnoughResourcesPanel?.SetActive(true);
        // Each icon is set either way, so one left on by an earlier module goes off. With enough
        // cash and energy but too little water, only the water icon shows.
        notEnoughCashIcon?.SceneObject.SetActive(!_enoughCash);
        notEnoughWaterIcon?.SceneObject.SetActive(!_enoughWater);
        notEnoughEnergyIcon?.SceneObject.SetActive(!_enoughEnergy);
    }

    private void RefreshProgress()
    {
        if (_moduleController?.ConstructionTimer is not { } timer)
            return;
        if (timeLeft is not null)
            timeLeft.Text = timer.EstimatedTimeLeft().Localized(false);
        constructionProgressBar?.SetValue(timer.Progress);
    }

    private void RefreshCounter()
    {
        if (!_constructing)
            return;
        if (engineersCountText is not null)
            engineersCountText.Text = _engineersCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Adding needs at least one free engineer; without a guild the free count is taken as 0
        // and the button is disabled.
        if (plusEngineerButton is not null)
            plusEngineerButton.Interactable = (_engineersGuild?.FreeEngineers.Count ?? 0) >= 1;
        if (minusEngineerButton is not null)
            minusEngineerButton.Interactable = _engineersCount > 0;
    }

    private void AddEngineer() => MoveEngineers(1);

    private void RemoveEngineer() => MoveEngineers(-1);

    private void MoveEngineers(int difference)
    {
        if (_moduleController is not { } module || !_constructing)
            return;
        // Changed before publishing, so a refresh triggered while the message is handled already
        // shows the new number. From 2 engineers, a plus tap gives 3 and publishes a difference of
        // 1. The limits are kept by the buttons' Interactable flags.
        _engineersCount += difference;
        Game.MessageBroker?.Publish(new ConstructionEngineersCountChangedMessage(module, difference));
        RefreshCounter();
    }
}
