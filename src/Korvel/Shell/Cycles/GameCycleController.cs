/*
 * Drives a session by building sequences of states, running each on a SequenceSSM and acting on
 * the result in the machine's finish callback. Continue resolves the cloud save, then reaches
 * HotLoadGame or NewGame; a hot load that fails on its save goes through FallBack to the next save
 * and, when none is left, to a new game. A failed SwitchToCenter recovers through Continue too.
 * The cycle state and the save ban form the gate that CreateAutoSave checks, so it has to be shut
 * before a game is torn down. SetEntity must run before the cycle state is used.
 */
using Korvel.Analytics.Backends;
using Korvel.Analytics.Cloud;
using Korvel.Analytics.Events;
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Economy.Events;
using Korvel.Offers.InApps;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Screens.Store;
using Korvel.Services.Assets;
using Korvel.Services.Audio;
using Korvel.Services.Time;
using Korvel.Services.Waits;
using Korvel.Shell.Controllers;
using Korvel.Shell.Errors;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Shell.Instances;
using Korvel.Shell.Saves;
using Korvel.Shell.States;
using Korvel.Shell.Wipes;
using Korvel.Ui.Screens;

namespace Korvel.Shell.Cycles;

/// <summary>
/// The session machine of the application: it continues the last save or starts a new game, falls back through the
/// saves when a load fails, quits, and saves on focus loss and quit. Every autosave request passes its gate.
/// </summary>
[TypeAlias(TypeAlias.GameCycleController)]
public sealed class GameCycleController : MainController
{
    /// <summary>
    /// How long a claim from DoNotLoadOnFocus stays valid. A claim at 100 s covers a focus loss at
    /// 104 s, but not one at 106 s.
    /// </summary>
    public const float OVERLAY_CLAIM_TTL_IN_SECONDS = 5.0f;
    /// <summary>
    /// Up to and including this absence, a return from a claimed overlay never reloads. Beyond it
    /// the ordinary inactivity limit decides.
    /// </summary>
    public const double MAX_OVERLAY_ABSENCE_IN_SECONDS = 300.0;

    /// <summary>Game seconds between the no-internet retry and the new try.</summary>
    private const int RetryDelayMilliseconds = 1000;

    /// <summary>
    /// Null until SetEntity has run; GameCycleState, and through it ShouldSave, reads it without a
    /// check.
    /// </summary>
    private GameCycleComponent _gameCycleComponent = null!;
    /// <summary>
    /// Set only by a focus loss that passed the save gate, so a return to a menu or a loading
    /// screen never triggers a reload.
    /// </summary>
    private bool _lostFocusInGame;
    private bool _lostFocusToOverlay;
    /// <summary>
    /// Negative infinity means no claim: the time since it is then infinite and fails the limit
    /// without a separate flag.
    /// </summary>
    private float _overlayClaimTime = float.NegativeInfinity;
    /// <summary>
    /// Taken from the approximate server time, the same clock that OnFocusChanged later measures
    /// the absence with.
    /// </summary>
    private DateTime _lostFocusTime;
    private bool _isQuiting;
    /// <summary>
    /// Carries a failed switch over to the load that repairs it, because the message can be shown
    /// only once that load has finished.
    /// </summary>
    private bool _switchFailed;
    /// <summary>
    /// Holds the focus, quit and cloud subscriptions. Once disposed it cannot hold new ones, so the
    /// controller does not subscribe again after being disabled.
    /// </summary>
    private readonly CompositeDisposable _subscriptions = new();

    // A fight asks for an autosave at every hit on a tower: its message, its steps and its machine are made once, and
    // the machine runs again once the save before it is done.
    private static readonly BeforeSaveMessage BeforeSave = new();
    /// <summary>
    /// Indexed by CreateAutoSave: row 0 for a save without a cloud copy, row 1 for one with it.
    /// </summary>
    private readonly IStackState[][] _autoSaveSteps =
    [
        [new AllSavesController.CreateAutoSaveState(false)],
        [new AllSavesController.CreateAutoSaveState(true)],
    ];
    private SequenceSSM? _autoSave;

    public override TypeAlias TypeAlias => TypeAlias.GameCycleController;

    public GameCycleState GameCycleState => _gameCycleComponent.gameCycleState;

    /// <summary>
    /// A plain flag, not a counter: a single AllowSave ends the ban however many times it was set.
    /// </summary>
    public bool IsSaveForbidden { get; set; }

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _gameCycleComponent = entity.GetOrAddComponent<GameCycleComponent>(TypeAlias.GameCycleComponent);
    }

    /// <summary>
    /// Setting the state it already has publishes nothing, so listeners hear real changes only and
    /// the sequences can set SessionClosed repeatedly.
    /// </summary>
    public void SetGameCycleState(GameCycleState state)
    {
        if (_gameCycleComponent.gameCycleState == state)
            return;
        _gameCycleComponent.gameCycleState = state;
        _gameCycleComponent.PublishChanged(e);
    }

    public void ForbidSave() => IsSaveForbidden = true;

    public void AllowSave() => IsSaveForbidden = false;

    /// <summary>
    /// Both conditions are needed. During a load the session turns active some frames before saving
    /// is allowed again, and during a move between bases it stays active throughout, so the ban
    /// alone holds saves back there.
    /// </summary>
    public bool ShouldSave() => GameCycleState == GameCycleState.SessionActive && !IsSaveForbidden;

    /// <summary>Claims an overlay: a focus loss within a few seconds of this is not an absence from the game.</summary>
    public void DoNotLoadOnFocus() => _overlayClaimTime = (float)Time.Real;

    protected override void PrimeInitialization()
    {
        SetGameCycleState(GameCycleState.SessionClosed);
        Application.FocusChanged.Subscribe(OnFocusChanged).AddTo(_subscriptions);
        // This save passes the same gate, so a quit message that arrives after QuitGame has set
        // the ban writes nothing.
        App.MessageBroker.Receive<GameQuitMessage>().Subscribe(_ => CreateAutoSave(false)).AddTo(_subscriptions);
    }

    /// <summary>
    /// The cloud service may sign in only after a game is running: the first time it is ready, a running game checks
    /// whether the cloud copy holds more play, and continues from it if so.
    /// </summary>
    protected override void FinishInitialization() =>
        CloudSavesManager
            .IsReady.Where(static ready => ready)
            .Take(1)
            .Subscribe(this, static (_, cycle) => cycle.ResolveCloudSaveInSession())
            .AddTo(_subscriptions);

    private void ResolveCloudSaveInSession()
    {
        if (GameCycleState != GameCycleState.SessionActive)
            return;
        // Saves and input are held back while the cloud copy is resolved. The comparison waits for
        // the finish callback, when CloudSave reflects the outcome.
        SequenceSSM.CreateAndRun(
            _ => ContinueIfCloudHoldsMore(),
            new ForbidSave(),
            new DisableInputState(),
            new AllSavesController.ResolveCloudSave(),
            new AllowSave(),
            new EnableInputState()
        );
    }

    private void ContinueIfCloudHoldsMore()
    {
        // Checked again because the session may have ended while the cloud answered. The
        // comparison is strict: with equal play time, say 3600 against 3600, the running game goes
        // on.
        if (
            GameCycleState == GameCycleState.SessionActive
            && Game.GameInstanceController is { } instance
            && App.AllSavesController.CloudSave is { } cloud
            && cloud.TotalTimePlayed > instance.TotalTimePlayed
        )
            Continue(true);
    }

    protected override void DisableClearEvents() => _subscriptions.Dispose();

    /// <summary>
    /// Writes an autosave if a game exists and the gate is open; otherwise the request is dropped,
    /// not queued. Callers that are about to forbid saving must therefore call this first.
    /// </summary>
    public void CreateAutoSave(bool createCloudSave)
    {
        if (!Game.HasGameState || !ShouldSave())
            return;
        // Published before the steps start, so that what listeners put into the game is part of
        // this save.
        Game.MessageBroker?.Publish(BeforeSave);
        var steps = _autoSaveSteps[createCloudSave ? 1 : 0];
        // Only a finished machine can be run again. While the earlier save is still running, a new
        // machine is made and takes the field, and later calls reuse that one.
        if (_autoSave is { IsFinished: true } done)
            done.RunAgain(null, steps);
        else
            _autoSave = SequenceSSM.CreateAndRun(steps);
    }

    /// <summary>
    /// The cloud save is resolved first because LoadSaveOrStartNewGame then picks the preferred
    /// save from what is known. That last step starts a separate sequence, so errors of the load
    /// itself arrive at the load's own callback and not here.
    /// </summary>
    public void Continue(bool resetLoading) =>
        SequenceSSM.CreateAndRun(
            new SetLoadingState(
                SetLoadingState.CONTINUE,
                resetLoading,
                resetLoading ? SetLoadingState.FastLoadingSpeed : SetLoadingState.RegularLoadingSpeed
            ),
            new AllSavesController.ResolveCloudSave(),
            new ActionState(LoadSaveOrStartNewGame)
        );

    public void LoadSaveOrStartNewGame()
    {
        if (App.AllSavesController.PreferredAutoSave is { } save)
            HotLoadGame(save);
        else
            NewGame(NewGameMode.Tutorial);
    }

    public void NewGame(NewGameMode mode)
    {
        // The steps before the sequence run at once, while the old game may still be open; the
        // sequence closes it.
        App.ServerTimeController.ResetCheatTimeShift();
        // Must be set before the sequence runs, since LoadGlobalTutorialState reads it to decide
        // whether to create scenarios.
        Tutorial.IsActive.Value = mode == NewGameMode.Tutorial;
        // Looked up before the sequence is built, so a missing asset throws here while the old
        // session is still intact.
        var configs = AssetSystem.GetObject<GlobalGameConfigs>()
            ?? throw new InvalidOperationException("The project has no GlobalGameConfigs asset.");
        if (mode != NewGameMode.Bomb)
            ProductAnalyticsHelper.ResetUserData();
        // The order matters. Saving is forbidden before the old session closes, so no autosave
        // catches a half-closed game. Game.Initialize precedes the creation of the new state, and
        // the current dimension is set before the controllers start, because the initialising
        // steps take Dimension.Current when entered. The tutorial controller comes before the
        // scenarios that are made through it. The session becomes active only after the center is
        // prepared, and AllowSave comes after that.
        SequenceSSM.CreateAndRun(
            OnNewGameLoaded,
            Guarded(
                new DisableInputState(),
                new ForbidSave(),
                new CloseSessionState(),
                new ActionState(() => SetGameCycleState(GameCycleState.SessionClosed)),
                Loading(SetLoadingState.REMOTE_STARTS),
                new UpdateServerTimeIfRequired(),
                new EnsureServerTimeReceived(),
                Loading(SetLoadingState.REMOTE_FINISHED),
                new ActionState(Game.Initialize),
                new CreatingNewGameStateState(configs.gameConfigs[0]),
                new SetCurrentDimension(DimensionName.General),
                Loading(SetLoadingState.SCENE_LOADED),
                new InitMainControllersForEntityTypes(
                    true,
                    TypeAlias.GameInstance,
                    TypeAlias.CenterController,
                    TypeAlias.ZombieEventController
                ),
                new ActionState(Game.ResetCenterStatuses),
                new InitOrCreate(TypeAlias.Tutorial),
                new LoadGlobalTutorialState(),
                new ResolveNewGameTutorials(mode == NewGameMode.Tutorial),
                Loading(SetLoadingState.BEFORE_CENTER_PREPARED),
                new ResolveEventStatus(CenterType.ZombieEvent),
                new CenterController.LoadCenterState(CenterType.Center1, mode == NewGameMode.Tutorial),
                new PrepareCurrentCenterState(true, false),
                new TransferWipeData(),
                Loading(SetLoadingState.AFTER_CENTER_PREPARED),
                new InitAudioService(),
                new ShowUiElements(UiElementType.GameView),
                new HideLoadingScreen(),
                new ActionState(() => SetGameCycleState(GameCycleState.SessionActive)),
                new WaitForFramesState(5),
                new ActionState(StoreScreenWipeWarningPopupCaller.ResetPopup),
                new AllowSave(),
                new EnableInputState(),
                new SetSessionStateAfterCenterLoaded(),
                // What the player owns for good comes with every game, a new one too.
                new RestorePurchases(),
                new ActionState(() => VelquarinAnalytics.Log(new SessionStartedEvent()))
            )
        );
    }

    public void HotLoadGame(string savePath) => HotLoadGame(App.AllSavesController.GetSave(savePath));

    /// <summary>
    /// Does nothing when there is no autosave, unlike LoadSaveOrStartNewGame, which would start a
    /// new game.
    /// </summary>
    public void LoadLocalSave() => HotLoadGame(App.AllSavesController.AutoSave);

    public void HotLoadGame(ISaveMeta? saveMeta)
    {
        if (saveMeta is null)
            return;
        // The callback keeps the save's meta, so a failure can pick the save that follows this
        // one. A strict initialisation fails with NoEntityWithType when the save lacks a required
        // entity, which also leads to the next save. The current dimension changes to ZombieEvent
        // and back because the initialising steps work on whichever dimension is current; the
        // tutorial and scenario steps after it need General again.
        SequenceSSM.CreateAndRun(
            machine => OnHotLoadFinished(machine, saveMeta),
            Guarded(
                Loading(SetLoadingState.REMOTE_STARTS),
                new ForbidSave(),
                new DisableInputState(),
                new CloseSessionState(),
                new ActionState(() => SetGameCycleState(GameCycleState.SessionClosed)),
                Loading(SetLoadingState.REMOTE_FINISHED),
                new UpdateServerTimeIfRequired(),
                new EnsureServerTimeReceived(),
                new ActionState(Game.Initialize),
                new LoadingGameStateState(saveMeta),
                Loading(SetLoadingState.SCENE_LOADED),
                new SetCurrentDimension(DimensionName.General),
                new InitMainControllersForEntityTypes(true, TypeAlias.GameInstance, TypeAlias.CenterController),
                // Saves of this version from before the event have no entity for it; they play on without the event.
                new InitMainControllersForEntityTypes(false, TypeAlias.ZombieEventController),
                new SetCurrentDimension(DimensionName.ZombieEvent),
                new InitMainControllersForEntityTypes(false, TypeAlias.CenterController),
                new SetCurrentDimension(DimensionName.General),
                new InitOrCreate(TypeAlias.Tutorial),
                new LoadGlobalTutorialState(),
                Loading(SetLoadingState.BEFORE_CENTER_PREPARED),
                new ResolveEventStatus(CenterType.ZombieEvent),
                new LoadLastCenterState(),
                new PrepareCurrentCenterState(false, false),
                Loading(SetLoadingState.AFTER_CENTER_PREPARED),
                new InitAudioService(),
                new ShowUiElements(UiElementType.GameView, saveMeta),
                new WaitForFramesState(5),
                new HideLoadingScreen(),
                new ActionState(() => SetGameCycleState(GameCycleState.SessionActive)),
                new AllowSave(),
                new EnableInputState(),
                new SetSessionStateAfterCenterLoaded(),
                // What the player owns for good comes with every game, a new one too.
                new RestorePurchases(),
                new ActionState(() => VelquarinAnalytics.Log(new SessionStartedEvent()))
            )
        );
    }

    /// <summary>Moves the player to another base; nothing happens for the current one or during a move.</summary>
    /// <param name="force">Accepted and ignored.</param>
    public void SwitchToCenter(CenterType centerType, bool force = false)
    {
        // The target is fetched up front, so an unknown center ends the call before anything is
        // unloaded. The closing message reads its IsLoadedFirstTime only when the move is done.
        if (
            Game.GameInstanceController is not { } instance
            || centerType == instance.CurrentCenterType
            || instance.SessionState == SessionState.Relocation
            || Game.GetCenter(centerType) is not { } target
        )
            return;
        // A switch that fails continues from the save: what was played here since the last one must be in it.
        CreateAutoSave(false);
        // The session is not closed here: the game and its other dimensions stay, and only the
        // current center is unloaded and replaced. Relocation is set early, which makes further
        // calls return until the session state changes.
        SequenceSSM.CreateAndRun(
            OnSwitchFinished,
            Guarded(
                new ForbidSave(),
                new DisableInputState(),
                new SetSessionState(SessionState.Relocation),
                new HideUiState(UiElementType.All),
                new SetLoadingState(SetLoadingState.JUST_STARTED, true, SetLoadingState.FastLoadingSpeed),
                new UnloadCurrentCenterState(),
                Loading(SetLoadingState.SCENE_LOADED),
                new CenterController.LoadCenterState(centerType, true),
                new PrepareCurrentCenterState(false, true),
                Loading(SetLoadingState.AFTER_CENTER_PREPARED),
                new ProceedSwitchingToCenter(),
                new ActionState(() =>
                    App.MessageBroker.Publish(new RelocationMessage(centerType, target.IsLoadedFirstTime))
                )
            )
        );
    }

    /// <summary>Leaves the game once: saves what was played, closes the session and ends the program.</summary>
    public void QuitGame()
    {
        if (_isQuiting)
            return;
        // The quit button is the player's last act: what was played since the last autosave must not be lost.
        CreateAutoSave(false);
        // Set only after the autosave was requested, because the ban on the next line would make
        // the gate refuse it. From here on a focus loss or a quit message saves nothing while the
        // session is being closed.
        _isQuiting = true;
        IsSaveForbidden = true;
        App.QuitGameController.Dispose();
        // The program is asked to end in the finish callback, after the controllers are disabled
        // and the scenes unloaded.
        SequenceSSM.CreateAndRun(
            _ => Application.RequestQuit(),
            new ForbidSave(),
            new DisableInputState(),
            new CloseSessionState(),
            new UnloadProjectsSceneAndLoadEmptyScene()
        );
    }

    /// <summary>
    /// Input is enabled again for the menu, but saving stays forbidden; the next load ends the ban
    /// with its AllowSave step.
    /// </summary>
    public void ExitToMainMenu() =>
        SequenceSSM.CreateAndRun(
            new ForbidSave(),
            new DisableInputState(),
            new CloseSessionState(),
            new EnableInputState(),
            new ActionState(() => SetGameCycleState(GameCycleState.SessionClosed))
        );

    private void OnSwitchFinished(IStackStateMachine machine)
    {
        if (machine.Error is not { } error)
            return;
        // The code is replaced so that the report names the move as the cause; the message and
        // inner exception still tell what went wrong. Continue then reloads from the save made
        // just before the move.
        error.code = ProjectErrors.Relocation;
        Report(error);
        _switchFailed = true;
        Continue(true);
    }

    /// <summary>
    /// A new game is the last resort, so a failure here tries no other save and goes to the error
    /// screen instead.
    /// </summary>
    private void OnNewGameLoaded(IStackStateMachine machine)
    {
        if (!machine.IsCompleted && machine.Error is { } error)
            ShowErrorScreen(error);
    }

    private void OnHotLoadFinished(IStackStateMachine machine, ISaveMeta saveMeta)
    {
        if (machine.IsCompleted)
        {
            // The copy is made only now, after every step has finished, so the backup receives a
            // save that has proved to load.
            BackupSave(saveMeta);
            TellOfFailedSwitch();
            return;
        }
        if (machine.Error is not { } error)
            return;

        // The code decides the way on: a problem that another save is not tried for shows a
        // screen, a save that cannot be used gives way to the next, and a needed wipe starts a new
        // game. Steps that throw arrive as SaveDeserializationException and so take the second
        // way.
        switch (error.code)
        {
            case ProjectErrors.NoConnection or ProjectErrors.IncompatibleSave or ProjectErrors.ObsoleteVersion:
                ShowErrorScreen(error);
                break;
            case ProjectErrors.NoSaveAtPath
            or ProjectErrors.SaveDeserializationException
            or ProjectErrors.NoEntityWithType:
                FallBack(error, saveMeta);
                break;
            case ProjectErrors.WipeIsNeeded:
                NewGame(NewGameMode.Tutorial);
                break;
        }
    }

    /// <summary>
    /// Each failure calls HotLoadGame with the next save, whose own failure comes back here. If the
    /// autosave and then the backup fail and no other save follows, GetNextPrioritySave gives null
    /// and a new game starts. Failures of cloud and backup saves are reported a second time under
    /// their own codes.
    /// </summary>
    private void FallBack(ProjectError error, ISaveMeta saveMeta)
    {
        Report(error);
        var detail = string.Format("{0} {1}", error.code, error.message);
        if (saveMeta.IsCloud)
            Report(ProjectError.Create(ProjectErrors.CloudSaveFail, detail, error.innerException));
        if (saveMeta.IsBackup)
            Report(ProjectError.Create(ProjectErrors.BackupSaveFail, detail, error.innerException));
        // After the backup come its older generations, and a cloud copy with less play time than they hold.
        if (App.AllSavesController.GetNextPrioritySave(saveMeta) is { } next)
            HotLoadGame(next);
        else
            NewGame(NewGameMode.Tutorial);
    }

    /// <summary>Once the game is back where the player was, says why the other base never came.</summary>
    private void TellOfFailedSwitch()
    {
        if (!_switchFailed)
            return;
        // Cleared before showing, so one failed switch is told once and later loads stay silent.
        _switchFailed = false;
        UiManager.Instance?.ShowUiElement(
            UiElementType.TechMessageScreen,
            new TechMessageContext(TechScreenMode.SwitchFailed, null),
            TransitionMode.OpenOrClose
        );
    }

    private static void BackupSave(ISaveMeta saveMeta)
    {
        // Backups and cloud saves are left out; only an ordinary local save is copied.
        if (!saveMeta.IsBackup && saveMeta.IsLocal)
            App.AllSavesController.SaveToBackup(saveMeta);
    }

    private void ShowErrorScreen(ProjectError error)
    {
        // Changes the error object itself, so the prefix is also in the report that follows.
        error.message = "NewGame " + error.message;
        Report(error);
        // Only these three codes have a screen; any other leaves the context null and is reported
        // without one. Two of them lead to the store page, while NoConnection retries through
        // RetryLater.
        var context = error.code switch
        {
            ProjectErrors.ObsoleteVersion => new TechMessageContext(TechScreenMode.ObsoleteVersion, OpenStorePage),
            ProjectErrors.IncompatibleSave => new TechMessageContext(TechScreenMode.IncompatibleSave, OpenStorePage),
            ProjectErrors.NoConnection => new TechMessageContext(TechScreenMode.NoInternet, () =>
                RetryLater().Forget()
            ),
            _ => null,
        };
        if (context is not null)
            UiManager.Instance?.ShowUiElement(UiElementType.TechMessageScreen, context, TransitionMode.OpenOrClose);
    }

    private async Task RetryLater()
    {
        // Dividing by a float keeps fractions: 1000 gives 1 second, and 1500 would give 1.5 rather
        // than 1.
        await Wait.Seconds(RetryDelayMilliseconds / 1000f);
        // Passes false, so the loading progress already shown is not reset for the retry.
        Continue(false);
    }

    private static void OpenStorePage() => Application.OpenLink(App.AppConfig.StoreURL());

    /// <summary>What goes to crash reporting: the code's name, a blank and the message.</summary>
    private static void Report(ProjectError error)
    {
        // Wraps the error in an exception, as crash reporting takes one, and keeps the inner
        // exception with its stack.
        var report = new InvalidOperationException(
            string.Format("{0} {1}", error.code, error.message),
            error.innerException
        );
        MobileAnalyticsManager.HandleException(report, null);
        Log.Warning(report.ToString());
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            // Judged on every loss, even one that is not saved, and the claim is used up by the
            // next line. A second loss therefore needs a claim of its own.
            _lostFocusToOverlay = Time.Real - _overlayClaimTime <= OVERLAY_CLAIM_TTL_IN_SECONDS;
            _overlayClaimTime = float.NegativeInfinity;
            if (!ShouldSave())
                return;
            _lostFocusInGame = true;
            _lostFocusTime = App.ServerTimeController.ApproximateServerTime;
            CreateAutoSave(false);
            return;
        }

        // The loss was not counted, as no game was being played, so only the overlay mark is
        // cleared.
        if (!_lostFocusInGame)
        {
            _lostFocusToOverlay = false;
            return;
        }
        _lostFocusInGame = false;
        var absence = (App.ServerTimeController.ApproximateServerTime - _lostFocusTime).TotalSeconds;
        if (_lostFocusToOverlay)
        {
            _lostFocusToOverlay = false;
            if (absence <= MAX_OVERLAY_ABSENCE_IN_SECONDS)
                return;
        }
        // Reached by ordinary returns and by overlays that lasted too long. An overlay of 301
        // seconds is thus treated like any other absence and reloads only if it exceeds the
        // configured limit.
        if (absence > App.AppConfig.maxInactiveTimeBeforeReload)
            Continue(false);
    }

    /// <summary>
    /// The false stands where Continue passes resetLoading, so these steps only move the progress
    /// on.
    /// </summary>
    private static SetLoadingState Loading(float progress) => new(progress, false, -1);

    /// <summary>
    /// A step that throws fails the sequence as a save that cannot be read, so the next save is tried instead of the
    /// loading screen staying up.
    /// </summary>
    private static IStackState[] Guarded(params IStackState[] states)
    {
        var guarded = new IStackState[states.Length];
        // Each state gets its own wrapper in the same order, so the log can name the step that
        // threw. The wrapper catches what is thrown while the step is entered; errors after an
        // await are caught by FailLoadOnError in the steps that use it.
        for (var i = 0; i < states.Length; i++)
            guarded[i] = new FailOnErrorState(states[i]);
        return guarded;
    }
}
