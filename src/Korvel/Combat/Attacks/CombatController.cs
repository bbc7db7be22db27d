using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Combat.Penetration;
using Korvel.Combat.Starters;
using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Combat.Attacks;

/// <summary>
/// A base's attacks: when the next one comes (through its starter), the fight itself while it runs, and what the fight
/// leaves behind for the result screen.
/// </summary>
[TypeAlias(TypeAlias.CombatController)]
public sealed class CombatController : MainController, IActivatable
{
    /// <summary>Screens that must not stay open while the base is attacked.</summary>
    private static readonly UiElementType[] ScreensClosedByCombat =
    [
        UiElementType.MissionMap,
        UiElementType.RecruitSelectionScreen,
        UiElementType.RelocationScreen,
        UiElementType.StaffScreen,
        UiElementType.Collector,
        UiElementType.ZombieEventScreen,
    ];

    private IStarterCombatBehaviour _startBehaviour = null!;
    private IDisposable? _gameQuitSub;
    private IDisposable? _missionsSub;
    private readonly RecruitsPrepareForCombatSender _recruitsPrepareForCombatSender = new();
    private readonly Func<bool, bool> _tryStartCombat;

    public CombatController() => _tryStartCombat = TryStartCombat;

    public override TypeAlias TypeAlias => TypeAlias.CombatController;

    public CombatBehaviour? CombatBehaviour { get; private set; }

    /// <summary>The running fight, or the last one until its result screen closes.</summary>
    public CombatInstance? CombatInstance { get; private set; }

    public float LastCalculatedMinutedTillCombatOffline { get; private set; }

    /// <summary>Missions the player has finished in this base; the first base is attacked only after two.</summary>
    public ReactiveProperty<int> FinishedMissions { get; } = new(0);

    public CombatGlobalSettings Settings => _startBehaviour.Settings;
    public ICombatStrongSettings StrongSettings => _startBehaviour.StrongSettings;
    public CombatGlobalStatus Status => _startBehaviour.Status;
    public ReadOnlyReactiveProperty<bool> ShowCombatAlert => _startBehaviour.ShowCombatAlert;
    public ReadOnlyReactiveProperty<bool> IsActiveReactive => _startBehaviour.IsActive;
    public ReadOnlyReactiveProperty<bool> IsCombatInAnyPhase => _startBehaviour.IsCombatInAnyPhase;

    /// <summary>Enemies are inside the base.</summary>
    public ReactiveProperty<bool> IsCombatInActivePhase => _startBehaviour.IsCombatInActivePhase;

    public bool IsActive => _startBehaviour.IsActive.Value;
    public bool HasBeenActivatedBefore => Status.HasBeenActivatedBefore;
    public ReadOnlyReactiveProperty<bool> IsPreparingRecruits => _recruitsPrepareForCombatSender.IsPreparingRecruits;
    public IStarterCombatBehaviour StartBehaviour => _startBehaviour;

    /// <summary>The center's load sets it once, right after making the controller.</summary>
    public void SetupStarterBehaviour(IStarterCombatBehaviour starter) => _startBehaviour = starter;

    /// <summary>A timer starter, or a night starter when the combat blueprint carries night settings.</summary>
    public void SetupStarterFromEntity()
    {
        var settings = e.GetRequiredStaticComponent<CombatGlobalSettings>();
        var strong = e.GetRequiredStaticComponent<DynamicCombatStrongSettings>();
        var status = e.GetOrAddComponent<CombatGlobalStatus>(TypeAlias.CombatGlobalStatus);
        SetupStarterBehaviour(
            e.GetStaticComponent<NightCombatSettings>() is { } night
                ? new NightCombatBehaviour(settings, strong, night, status)
                : new TimerCombatBehaviour(settings, strong, status)
        );
    }

    /// <summary>Follows the finished-mission count of the base's map from now on, the current count at once.</summary>
    public void FollowMissions(Korvel.Combat.MissionMaps.MissionMapController map)
    {
        _missionsSub?.Dispose();
        _missionsSub = map.FinishedMissions.Subscribe(this, static (count, combat) =>
            combat.FinishedMissions.Value = count
        );
    }

    protected override void PrimeInitialization() => CombatBehaviour = SceneObject?.Get<CombatBehaviour>();

    public void Activate()
    {
        if (IsActive)
            return;
        _gameQuitSub?.Dispose();
        _gameQuitSub = App
            .MessageBroker.Receive<GameQuitMessage>()
            .Subscribe(this, static (_, combat) => combat.CombatInstance?.OnGameQuit());
        _startBehaviour.OnTryCombatStarted = _tryStartCombat;
        _startBehaviour.DoStart();
    }

    public void Deactivate()
    {
        _recruitsPrepareForCombatSender.Deactivate();
        if (_startBehaviour.OnTryCombatStarted == _tryStartCombat)
            _startBehaviour.OnTryCombatStarted = null;
        _startBehaviour.DoStop();
        CombatInstance?.Deactivate();
        _gameQuitSub?.Dispose();
        _gameQuitSub = null;
    }

    public override void Disable()
    {
        if (_startBehaviour is not null)
        {
            _startBehaviour.OnTryCombatStarted = null;
            _startBehaviour.Disable();
        }
        CombatInstance?.Deactivate();
        _gameQuitSub?.Dispose();
        _gameQuitSub = null;
        _missionsSub?.Dispose();
        _missionsSub = null;
        // The base keeps this controller until its next visit makes another; the scene goes now.
        CombatBehaviour = null;
        base.Disable();
    }

    /// <summary>Switches attacks off when on and on when off; answers whether they are on now.</summary>
    public bool SwitchActiveState()
    {
        if (IsActive)
            Deactivate();
        else
            Activate();
        return IsActive;
    }

    public bool TryStartCombat(bool forceStart)
    {
        if (!CanStartCombat(forceStart))
            return false;
        _startBehaviour.StartCombat();
        var center = Game.CurrentCenter;
        CombatInstance = new CombatInstance(this, center?.SpecialForcesController);
        CombatInstance.Activate();
        if (UiManager.Instance is { } screens)
        {
            foreach (var screen in ScreensClosedByCombat)
                screens.HideUiElement(screen);
        }
        Game.MessageBroker?.Publish(new CombatStartedMessage());
        return true;
    }

    private bool CanStartCombat(bool forceStart)
    {
        if (!IsActive || Game.Tutorial?.IsAnyScenarioActive() == true)
            return false;
        if (IsCombatInAnyPhase.CurrentValue)
            return false;
        // A finished base is attacked no more, unless forced; the zombie event base always is.
        if (forceStart || Game.CurrentCenter is not { } center || center.CenterType == CenterType.ZombieEvent)
            return true;
        return center.MissionMapController?.IsCenterFinished != true;
    }

    public void PrepareForCombat() => _recruitsPrepareForCombatSender.PrepareForCombat();

    /// <summary>The fight's hot phase began: a player who leaves now left in the middle of it.</summary>
    public void OnCombatStarted() => Status.playerClosedGameDuringCombat = true;

    public void OnCombatFinished(CombatInstance combat)
    {
        Status.playerClosedGameDuringCombat = false;
        combat.ReviveKnockedOutAllies();
        _startBehaviour.IsCombatInAnyPhase.Value = false;
        var message = new CombatFinishedMessage(combat.Result, combat.CasualtiesReport);
        Game.MessageBroker?.Publish(message);
        var tutorialActive = Game.Tutorial?.IsAnyScenarioActive() == true;
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: true);
        if (tutorialActive || !ShowResultScreen(message, combat))
            CombatInstance = null;
        _recruitsPrepareForCombatSender.OnCombatFinished();
        _startBehaviour.ScheduleNextCombat(false);
    }

    /// <summary>
    /// Asks for the result screen; false when there is none. A screen still opening or one that holds the others back
    /// may turn the result away: the finished fight is then let go at once, as no screen will close to release it, and
    /// the base would otherwise count as fighting until the next attack.
    /// </summary>
    private bool ShowResultScreen(CombatFinishedMessage message, CombatInstance combat)
    {
        if (UiManager.Instance is not { } screens || screens.GetInfo(UiElementType.CombatResult, out _) is null)
            return false;
        screens.ShowUiElement(UiElementType.CombatResult, message, callback: shown =>
        {
            if (shown is null && CombatInstance == combat)
                CombatInstance = null;
        });
        return true;
    }

    /// <summary>
    /// The result screen of one fight may still be open when the next one begins; closing it then must not take the
    /// running fight away.
    /// </summary>
    public void OnCombatResultsScreenClosed()
    {
        if (CombatInstance is { State.CurrentValue: CombatState.Finished })
            CombatInstance = null;
    }

    public bool GetAndResetPlayerClosedGameDuringCombat()
    {
        var closed = Status.playerClosedGameDuringCombat;
        Status.playerClosedGameDuringCombat = false;
        return closed;
    }

    /// <summary>After the time away was simulated; the night starter keeps its own moment.</summary>
    public void SetNextCombatTime(float minutes)
    {
        if (_startBehaviour is NightCombatBehaviour)
            return;
        Status.NextCombatTimer?.Cancel();
        Status.NextCombatTimer = Game.TimeSystem.AddTimer(minutes * 60, _startBehaviour.OnAttackTimer);
    }

    public TimeSpan GetTimeTillCombat() =>
        IsActive && Status.NextCombatTimer is { } timer ? timer.TimeLeft() : TimeSpan.Zero;

    public float CalculateMinutesTillNextCombatOnline() => _startBehaviour.CalculateMinutesTillNextCombatOnline();

    public float CalculateMinutesTillNextCombatOffline() =>
        LastCalculatedMinutedTillCombatOffline = _startBehaviour.CalculateMinutesTillNextCombatOffline();

    public void UpdateAlarmTimerBonus() => _startBehaviour.UpdateAlarmTimerBonus();

    public static bool IsValidTarget(IAgent? target) =>
        target is { DisabledAndStagedForDestroy: false, DefenceStats.IsAbleToFight.CurrentValue: true };
}
