/*
 * Takes a module from the choice of engineers to the finished room. ShowSelf fills the fixed
 * parts, subscribes to engineers, cash, water and energy, and lastly to the module's state, which
 * picks the view: available, constructing, or closing when built. Changes of cash or engineers
 * recompute the buttons, and one-second streams move the timer and the price. Release runs on
 * hiding and before a repeated showing; it removes the event handlers and disposes the two held
 * subscriptions, while streams tied to the screen last until its purge.
 */
using Korvel.Analytics.Events;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Extensions;
using Korvel.Core.Messaging;
using Korvel.Economy.Gold;
using Korvel.Economy.Money;
using Korvel.Engine.Streams;
using Korvel.Offers.Interstitials;
using Korvel.Recruits.Engineers;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The screen through which a module is built: what it is, what its construction asks for, and while it is built the
/// timer and the gold price of finishing it now. It closes when the module stands.
/// </summary>
public sealed class ModuleConstructionScreen : UiElementsRoot
{
    /// <summary>How often the timer and the price of finishing now are refreshed, in seconds.</summary>
    private const float RefreshSeconds = 1;

    public Label? moduleName;
    public Label? moduleDescription;

    /// <summary>Holds the groups of the up to three stats the module serves; hidden when it serves none.</summary>
    public SceneObject? upgradePanel;
    public StatDefinitionGroup? firstStat;
    public StatDefinitionGroup? secondStat;
    public StatDefinitionGroup? thirdStat;
    public SpriteLoader moduleImage = new();
    public ModuleConstructionNeedsPanel needsPanel = new();
    public EngineerCountPanel engineerCountPanel = new();
    public ModuleResourcesPanel? resourcesPanel;
    public LocalizableText buildText = new();
    public BuildButton? buildButton;
    public ModulesUiConfig? config;
    public float focusSpeed = 120;

    /// <summary>The panel that covers part of the view; the room is brought into what it leaves free.</summary>
    public RectTransform? dockedPanel;
    public RegularGoldButton? _speedUpButton;
    public ButtonEnabledTransitionHandler? _buttonTransitionHandler;
    public LocalizableText _speedUpText = new();

    private ModuleController? _module;
    private IDisposable? _stateSub;
    private IDisposable? _updateValuesSub;
    /// <summary>
    /// True while the constructing view is up. It keeps engineer changes made before the start from
    /// touching the timer or being published.
    /// </summary>
    private bool _constructing;
    /// <summary>
    /// True while ShowSelf runs, so that OnStateChanged can put off closing when the module turns
    /// out to be built already.
    /// </summary>
    private bool _showing;
    private int _notEmptyStatsCount;

    /// <summary>
    /// The one screen serves two entries of the screen list: it is known by the one it was opened from, "to build" or
    /// "building", so that a wait for either sees it.
    /// </summary>
    public override UiElementType UiElementType =>
        SceneObject.Get<UiManagerShowHideNotifier>()?.Info is { elementType: UiElementType.ModuleScreen_Constructing }
            ? UiElementType.ModuleScreen_Constructing
            : UiElementType.ModuleScreen_Available;

    public ModuleController? Module => _module;

    public override bool CanShow(object? obj) => obj is ModuleController;

    /// <summary>The engineers chosen for the construction; without them it stands still.</summary>
    public int EngineersCount => engineerCountPanel.EngineersCount;

    /// <summary>Engineers, energy, water and cash are all there for the construction.</summary>
    public bool CanConstruct()
    {
        // With no module or no base the answer is no, which leaves the build button closed.
        if (_module is not { } module || Game.CurrentCenter is not { } center)
            return false;
        // A base without a water or energy supply counts as refusing the construction.
        return EngineersCount > 0
            && (center.Water?.CanConstruct(module) ?? false)
            && (center.Energy?.CanConstruct(module) ?? false)
            && center.MoneyController.CanSpend(module.ConstructionCostInfo.cost);
    }

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        // A showing over a showing first undoes the earlier one, so nothing is subscribed twice.
        if (_module is not null)
            Release();
        // Anything but a module, null included, ends here with the earlier showing already
        // released.
        if (obj is not ModuleController module)
            return;
        _module = module;
        _showing = true;
        // An exception in any step is logged and the screen keeps what was filled until then. The
        // flag is cleared in either case; left set, it would make every later Built state take the
        // delayed way out.
        try
        {
            FocusCamera(module);
            if (moduleName is not null)
                moduleName.Text = module.ModuleName;
            if (moduleDescription is not null)
                moduleDescription.Text = module.ModuleDescription;
            // The picture has to be in place at once, because the next step reads its sprite to
            // decide whether the image is shown.
            moduleImage.LoadImmediate(module.Picture, false);
            // A room without a picture shows none, rather than a blank plate.
            if (moduleImage.image is { } image)
                image.SceneObject.SetActive(image.Sprite is not null);
            ShowStats(module.BasicSettings);
            // No shelter, or a guild of another class, gives null here, and the engineer panel
            // then works with a maximum of 0.
            var guild = Game.CurrentCenter?.Shelter?.EngineersGuild as EngineersGuild;
            engineerCountPanel.OnEngineersCountChanged += OnEngineersCountChanged;
            engineerCountPanel.Show(module, guild);
            // The amount delivered serves only as a signal; the handler asks the money controller
            // itself whether the cost is covered.
            if (Game.CurrentCenter?.MoneyController.Money is { } cash)
                cash.UntilPurge(this).Subscribe(this, static (_, screen) => screen.RefreshBuildButton());
            // What the base has left follows its energy and water rooms while the screen is open.
            Game.CurrentCenter?.Water?.Current.UntilPurge(this)
                .Subscribe(this, static (_, screen) => screen.ShowResources());
            Game.CurrentCenter?.Energy?.Current.UntilPurge(this)
                .Subscribe(this, static (_, screen) => screen.ShowResources());
            // This comes last because the first state may arrive during the call, and its handler
            // relies on the module and the engineer count set above.
            _stateSub = module.State.Subscribe(this, static (state, screen) => screen.OnStateChanged(state));
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message + exception.StackTrace);
        }
        finally
        {
            _showing = false;
        }
    }

    protected override void HideSelf(TransitionMode mode)
    {
        // This must run before Release, which clears the module. The message goes out only for a
        // module priced in cash that the player cannot pay for at this moment.
        if (
            _module is { } module
            && module.ConstructionCostInfo.currency == Currency.Cash
            && Game.CurrentCenter?.MoneyController is { } money
            && !money.CanSpend(module.ConstructionCostInfo.cost)
        )
            Game.MessageBroker?.Publish(
                new InterstitialTriggeredMessage(EInterstitialSource.CashNotEnoughOnModule, force: false)
            );
        Release();
    }

    private void ShowResources()
    {
        // With no facility given, the strip shows only what is left, without the change of a next
        // tier.
        if (_module is { } module)
            resourcesPanel?.Show(new ResourcePanelData(module, null));
    }

    private void Release()
    {
        resourcesPanel?.Hide();
        engineerCountPanel.Hide();
        moduleImage.Purge();
        if (_speedUpButton is not null)
        {
            _speedUpButton.Hide();
            _speedUpButton.SceneObject.SetActive(false);
        }
        // Removing a handler that was never added does nothing in C#, so Release also suits a
        // showing that did not reach the view where the handler is attached.
        if (buildButton is not null)
            buildButton.OnBuildClicked -= OnBuildClicked;
        engineerCountPanel.OnEngineersCountChanged -= OnEngineersCountChanged;
        engineerCountPanel.OnEngineersCountChanged -= PublishEngineersCountChanged;
        _module = null;
        _stateSub?.Dispose();
        _stateSub = null;
        _constructing = false;
        StopProgressRefresh();
    }

    private void OnStateChanged(ModuleState state)
    {
        switch (state)
        {
            case ModuleState.Available:
                ShowAvailableState();
                break;
            case ModuleState.Constructing:
                ShowConstructingState();
                break;
            case ModuleState.Built:
                // Hiding inside the show step would leave the manager's show handlers to run on a dead screen.
                if (_showing)
                    this.InvokeAfterFrames(HideIfBuilt, 1);
                else
                    Hide(TransitionMode.Inner3);
                break;
            // A state without a view is an error here, so a new module state needs its own case.
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    private void HideIfBuilt()
    {
        // A frame has passed since the call was set up: the screen may be hidden by now or show
        // another module, so both conditions are tested again.
        if (_module is { IsBuilt: true } && IsShowing)
            Hide(TransitionMode.Inner3);
    }

    private void ShowAvailableState()
    {
        if (_module is not { } module)
            return;
        _constructing = false;
        // Ends the timer stream in case the constructing view was up before this one.
        StopProgressRefresh();
        needsPanel.ShowAvailableState(module);
        if (buildButton is not null)
        {
            buildButton.SceneObject.SetActive(true);
            buildButton.UpdateData(module.ConstructionCostInfo.cost, buildText.Localize());
            // Removing first keeps a single handler when this state comes more than once in a
            // showing; with two, one click would try to start the construction twice.
            buildButton.OnBuildClicked -= OnBuildClicked;
            buildButton.OnBuildClicked += OnBuildClicked;
            RefreshBuildButton();
        }
        if (_speedUpButton is not null)
        {
            _speedUpButton.Hide();
            _speedUpButton.SceneObject.SetActive(false);
        }
    }

    private void ShowConstructingState()
    {
        if (_module is not { } module)
            return;
        _constructing = true;
        needsPanel.ShowConstructingState();
        buildButton?.SceneObject.SetActive(false);
        if (_speedUpButton is not null)
        {
            _speedUpButton.SceneObject.SetActive(true);
            _speedUpButton.Show(module.SpeedUpCost());
            _speedUpButton.SetTitle(_speedUpText.Localize());
            _speedUpButton.OnClick().UntilPurge(this).Subscribe(this, static (_, screen) => screen.SpeedUp());
        }
        // This has to follow the Show above, as RefreshSpeedUp skips a button that is not showing.
        RefreshSpeedUp();
        // This stream keeps the price and its affordable look current even when no engineers work;
        // the one in UpdateConstructionView runs only while some do.
        FrameStreams
            .Interval(RefreshSeconds, unscaled: true)
            .UntilPurge(this)
            .Subscribe(this, static (_, screen) => screen.RefreshSpeedUp());
        UpdateConstructionView();
        // After the screen's own handler, so that a press refreshes the screen before the engineers move.
        engineerCountPanel.OnEngineersCountChanged -= PublishEngineersCountChanged;
        engineerCountPanel.OnEngineersCountChanged += PublishEngineersCountChanged;
    }

    private void RefreshBuildButton()
    {
        if (buildButton is null)
            return;
        var affordable =
            _module is { } module
            && (Game.CurrentCenter?.MoneyController.CanSpend(module.ConstructionCostInfo.cost) ?? false);
        // The colours follow cash alone, while pressing follows CanConstruct. With enough cash and
        // no engineers the cost keeps its normal colour, yet the button is closed.
        buildButton.ShowAffordable(affordable);
        needsPanel.ShowCostAffordable(affordable);
        if (CanConstruct())
            buildButton.SetInteractable();
        else
            buildButton.SetNotInteractable();
    }

    private void OnBuildClicked()
    {
        if (_module is not { } module)
            return;
        // The view is not switched here: it changes only when the module's state does, through
        // OnStateChanged, so a refused start leaves the screen as it was.
        if (!module.TryStartConstruction(EngineersCount))
            Log.Error("Could not start construction.");
    }

    private void OnEngineersCountChanged(int difference)
    {
        // The difference is not needed, because the panel has already changed its count when it
        // raises the event.
        RefreshBuildButton();
        RefreshSpeedUp();
        // During the work a change to or from 0 engineers switches between the halted and the
        // running timer.
        if (_constructing)
            UpdateConstructionView();
    }

    private void PublishEngineersCountChanged(int difference)
    {
        // Going from 2 engineers to 1 publishes -1. Before the start the number is only a choice
        // on this screen, and it reaches the module through TryStartConstruction.
        if (_constructing && _module is { } module)
            Game.MessageBroker?.Publish(new ConstructionEngineersCountChangedMessage(module, difference));
    }

    /// <summary>Runs the timer view while engineers work, and shows the halted view while none do.</summary>
    private void UpdateConstructionView()
    {
        if (_module is not { } module)
            return;
        // Each change of the count comes through here, so the old stream is ended before another
        // can take its place in the field.
        StopProgressRefresh();
        if (EngineersCount != 0)
        {
            // The prepended value refreshes the timer at once; without it the first update would
            // come a second later.
            _updateValuesSub = FrameStreams
                .Interval(RefreshSeconds, unscaled: true)
                .Prepend(Unit.Default)
                .Subscribe(this, static (_, screen) => screen.RefreshProgress());
            needsPanel.ShowConstructionBarOn();
        }
        else
        {
            // A single update sets the bar to the progress reached. The halted text must come
            // second, or the time left would overwrite it.
            needsPanel.UpdateConstructionBar(module);
            needsPanel.ShowConstructionBarHalted();
        }
    }

    /// <summary>The timer and the bar, then the price of finishing now, which falls with the time left.</summary>
    private void RefreshProgress()
    {
        if (_module is not { } module)
            return;
        needsPanel.UpdateConstructionBar(module);
        if (_speedUpButton is { IsShowing: true } button)
            button.Show(module.SpeedUpCost());
    }

    private void StopProgressRefresh()
    {
        // Clearing the field makes repeated calls harmless, and several paths call this without
        // knowing whether a stream runs.
        _updateValuesSub?.Dispose();
        _updateValuesSub = null;
    }

    private void RefreshSpeedUp()
    {
        if (_module is not { } module || _speedUpButton is not { IsShowing: true } button)
            return;
        var cost = module.SpeedUpCost();
        // The affordable look takes both enough gold and at least one engineer: with the gold at
        // hand but a count of 0, the button shows its other state.
        var affordable = (Game.GoldController?.CanSpend(cost) ?? false) && EngineersCount > 0;
        if (affordable)
            _buttonTransitionHandler?.ShowAffordableState();
        else
            _buttonTransitionHandler?.ShowNotAffordableState();
        button.Show(cost);
    }

    private void SpeedUp()
    {
        if (_module is not { } module || Game.GoldController is not { } gold)
            return;
        // The price falls with time, so it is taken once and the same amount is checked, reported
        // and charged. A negative cost is refused, while 0 passes on to the gold check.
        var cost = module.SpeedUpCost();
        if (cost < 0 || !gold.CanSpend(cost))
            return;
        // Completion stays last: the event is created while the module is still unfinished, and
        // the Built state that may follow hides the screen and clears its module.
        ProductAnalyticsHelper.OnGoldSpent(GoldSpendingReasonType.BuildComplete, cost);
        VelquarinAnalytics.Log(new InstantBuildEvent(module));
        gold.SpendGold(cost, GoldSink.SpeedUpConstruction);
        module.ForceCompleteConstruction();
    }

    private void ShowStats(BasicModuleSettings settings)
    {
        // ShowStat adds to this count, so it starts from 0 at each showing; otherwise an earlier
        // module's stats would keep the panel open. Two stats and one None give 2, and the panel
        // shows.
        _notEmptyStatsCount = 0;
        ShowStat(firstStat, settings.firstStat);
        ShowStat(secondStat, settings.secondStat);
        ShowStat(thirdStat, settings.thirdStat);
        upgradePanel?.SetActive(_notEmptyStatsCount > 0);
    }

    private void ShowStat(StatDefinitionGroup? group, Korvel.Agents.Stats.Stat stat)
    {
        // A stat whose group is not set does not count, so the panel opens only when at least one
        // group in it is filled.
        if (group is null)
            return;
        if (stat == Korvel.Agents.Stats.Stat.None)
        {
            group.Hide();
            return;
        }
        group.ShowIcon(stat, setNativeSize: false);
        _notEmptyStatsCount++;
    }

    private void FocusCamera(ModuleController module)
    {
        // A module without a construction site gives the camera nothing to aim at, so neither zoom
        // nor position changes.
        if (!App.HasCameraController || module.ConstructionBehaviour is not { } site)
            return;
        // The screen's own config goes before the shared one.
        var config = this.config ?? UiHelper.ModulesConfig;
        var zoom = config.GetZoom(module.ModuleType);
        App.CameraController.SetZoomSpeedBased(zoom, config.zoomSpeed);
        // The offset's height has no effect, since Y is set to 0 after the sum: (4, 2, 6) plus (0,
        // 3, -1) leads to (4, 0, 5), which is then adjusted for the docked panel.
        var target = site.Transform.Position + config.GetOffset(module.ModuleType);
        App.CameraController.SetPositionSpeedBased(
            DockedFocus.Point(target with { Y = 0 }, dockedPanel, zoom),
            focusSpeed
        );
    }
}
