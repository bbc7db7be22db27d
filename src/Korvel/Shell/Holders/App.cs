using Korvel.Agents.Movement;
using Korvel.Analytics.Events;
using Korvel.Analytics.Startup;
using Korvel.Combat.Messages;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Offers.InApps;
using Korvel.Offers.LiveOps;
using Korvel.Platform.Services;
using Korvel.Screens.Hud;
using Korvel.Services.Assets;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Services.Texts;
using Korvel.Services.Time;
using Korvel.Services.Versions;
using Korvel.Services.Waits;
using Korvel.Shell.Cameras;
using Korvel.Shell.Cycles;
using Korvel.Shell.Input;
using Korvel.Shell.Resets;
using Korvel.Shell.Saves;
using Korvel.Shell.Startup;
using Korvel.Shell.States;
using Korvel.Shell.Wipes;
using Korvel.Ui.Screens;

namespace Korvel.Shell.Holders;

/// <summary>The application's services for the whole run, filled by the start-up sequence.</summary>
public static class App
{
    public const string UserDataFile = "userData.dat";

    private static ApplicationState? _applicationState;
    private static ServerTimeController? _serverTimeController;
    private static CameraController? _cameraController;
    private static AppConfig? _appConfig;
    private static GameCycleController? _gameCycleController;
    private static AllSavesController? _allSavesController;
    private static QuitGameController? _quitGameController;
    private static bool isInited;
    private static bool _isStarted;

    public static ApplicationState ApplicationState
    {
        get => _applicationState ?? throw new InvalidOperationException("The application state is not loaded yet.");
        set => _applicationState = value;
    }

    public static bool HasApplicationState => _applicationState is not null;

    public static SessionsCounter? SessionsCounter { get; set; }

    public static AppConfig AppConfig
    {
        get => _appConfig ?? throw new InvalidOperationException("The application config is not loaded yet.");
        set => _appConfig = value;
    }

    /// <summary>The authored movement settings of agents.</summary>
    public static GlobalSettings? GlobalSettings { get; set; }

    public static GameCycleController GameCycleController
    {
        get => _gameCycleController ?? throw new InvalidOperationException("The game cycle has not started yet.");
        set => _gameCycleController = value;
    }

    public static bool HasGameCycleController => _gameCycleController is not null;

    public static bool HasAllSavesController => _allSavesController is not null;

    public static AllSavesController AllSavesController
    {
        get => _allSavesController ?? throw new InvalidOperationException("The saves are not listed yet.");
        set => _allSavesController = value;
    }

    public static QuitGameController QuitGameController
    {
        get => _quitGameController ?? throw new InvalidOperationException("The quit handler is not set up yet.");
        set => _quitGameController = value;
    }

    /// <summary>The main camera's facade, made once by start-up.</summary>
    public static CameraController CameraController
    {
        get => _cameraController ?? throw new InvalidOperationException("The camera is not set up yet.");
        set => _cameraController = value;
    }

    public static bool HasCameraController => _cameraController is not null;

    /// <summary>The game's side of the live-operations service, made by start-up for the whole run.</summary>
    public static LiveOpsController? LiveOpsController { get; set; }

    /// <summary>Whether start-up has run to its end.</summary>
    public static bool IsInited => isInited;

    /// <summary>The application's broker, alive for the whole run.</summary>
    public static MessageBroker MessageBroker { get; set; } = new();

    /// <summary>The network-corrected clock, made first thing at start-up and kept for the whole run.</summary>
    public static ServerTimeController ServerTimeController
    {
        get => _serverTimeController ?? throw new InvalidOperationException("The server time is not set up yet.");
        set => _serverTimeController = value;
    }

    /// <summary>Now, on the server clock: what every wall-clock rule of the game reads.</summary>
    public static DateTime Time => ServerTimeController.ApproximateServerTime;

    /// <summary>The running application's version, read once by start-up from the authored one.</summary>
    public static VersionsController? VersionsController { get; set; }

    /// <summary>major × 10000 + minor × 100 + build of the running application; 0 until start-up has read it.</summary>
    public static int Version => VersionsController?.Version ?? 0;

    /// <summary>The input hub of the project scene.</summary>
    public static InputController InputController =>
        InputController.Instance ?? throw new InvalidOperationException("The project scene has no input controller.");

    /// <summary>The texts in the player's language; null until start-up has made it.</summary>
    public static LocalizationController? LocalizationController { get; set; }

    /// <summary>The unit words and formats of durations; null until localization has started.</summary>
    public static CommonLocalizationKeys? CommonLocalizationKeys => ServicesRegistry.Get<CommonLocalizationKeys>();

    /// <summary>Starts the application once, when the project scene starts; later calls do nothing.</summary>
    public static void Initialize()
    {
        if (isInited || _isStarted)
            return;
        // Start-up marks itself done only at its end, so a second call while it runs is turned away here.
        _isStarted = true;
        // The launch made the broker fresh already; objects of the project scene may have subscribed to it since.
        ServerTimeController = new ServerTimeController(ServerTimeController.TimeSyncSource.HTTP);
        SequenceSSM.CreateAndRun(
            new SetLoadingState(SetLoadingState.JUST_STARTED, true, SetLoadingState.RegularLoadingSpeed),
            new IncrementSessions(),
            new WhenAllState(
                new CompositeState(
                    new PrepareProjectScene(),
                    new CreateAssetSystem(),
                    new ActionState(() =>
                    {
                        AppConfig = AssetSystem.GetObject<AppConfig>()
                            ?? throw new InvalidOperationException("The project has no AppConfig asset.");
                        RequiredScreens().Initialize();
                    }),
                    new FindAppBehaviours(),
                    new ConfigureApplication(),
                    new InitLocalization()
                ),
                new InAppUpdateState(),
                new UpdateServerTimeIfRequired()
            ),
            new ActionState(() => RequiredScreens().ActivateMainSafePadding()),
            new EnsureServerTimeReceived(),
            new SetLoadingState(SetLoadingState.AFTER_TIME_RECEIVED, false, -1),
            new InitAppSystems(),
            new SetLoadingState(SetLoadingState.AFTER_APP_SYSTEMS, false, -1),
            new LoadOrCreateAppState(),
            new CreateTempAppEntities(),
            new InitAppControllers(),
            new SaveApplicationState(),
            new ActionState(CommonEventsHelper.SendTimePlayedEvent),
            new ActionState(() => isInited = true),
            new StartGameState(),
            new EmptyState()
        );
    }

    private static UiManager RequiredScreens() =>
        UiManager.Instance ?? throw new InvalidOperationException("The project scene has no UiManager.");

    public static string UserDataPath => Path.Combine(Application.DataPath, UserDataFile);

    [OnLaunch]
    private static void Reset()
    {
        MessageBroker.Dispose();
        MessageBroker = new MessageBroker();
        _applicationState = null;
        _serverTimeController = null;
        _cameraController = null;
        VersionsController = null;
        LocalizationController = null;
        SessionsCounter = null;
        _appConfig = null;
        GlobalSettings = null;
        _gameCycleController = null;
        _allSavesController = null;
        _quitGameController = null;
        LiveOpsController = null;
        isInited = false;
        _isStarted = false;
    }

    /// <summary>Raises the launch count once per start.</summary>
    public sealed class IncrementSessions : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            SessionsCounter = new SessionsCounter();
            SessionsCounter.Increment();
            stateMachine.StateCompleted(this);
        }
    }

    /// <summary>Makes the project scene's listed objects and goes on when all exist.</summary>
    public sealed class PrepareProjectScene : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine) => Run(stateMachine).Forget();

        private async Task Run(IStackStateMachine stateMachine)
        {
            if (ProjectSceneLoader.Instance is { } loader)
                await loader.Load();
            stateMachine.StateCompleted(this);
        }
    }

    public sealed class FindAppBehaviours : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            if (InputController.Instance is null)
                throw new InvalidOperationException("The project scene has no input controller.");
            stateMachine.StateCompleted(this);
        }
    }

    /// <summary>The application-wide systems, then the platform services in their order.</summary>
    public sealed class InitAppSystems : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            InputController.Initialize();
            ServicesRegistry.Register<IWipeDataTransferContainerService>(new WipeDataTransferService());
            ServicesRegistry.Register<IGameResetStarter>(new GameResetStarter());
            var liveOps = LiveOpsController = new LiveOpsController(
                MessageBroker,
                new KorvelDefaultProfileManager(),
                new KorvelOfferGameImplementation(),
                new KorvelLiveOpsLogger(),
                static () => ServerTimeController.ApproximateServerTime
            );
            stateMachine.ReplaceState([
                new HandleAppQuit(),
                new ConsentAndInitAdMediation(),
                new IosSendAdAttribution(),
                new InitMobileAnalytics(),
                new InitAnalyticsSystems(),
                new InitCloudSaves(),
                new WaitForFramesState(1),
                liveOps.Prepare(),
                new WaitForFramesState(1),
                new InitOnlineServices(),
                new ActionState(() =>
                    new InAppStore(
                        AssetSystem.GetObject<InAppsList>()
                            ?? throw new InvalidOperationException("The project has no InAppsList asset."),
                        liveOps
                    ).Connect(PlatformProviders.Purchases)
                ),
                new ActionState(() => VelquarinAnalytics.Log(new AnalyticsEnabledEvent())),
                new ActionState(() => GlobalSettings = AssetSystem.GetObject<GlobalSettings>()),
                new ActionState(() => VersionsController = new VersionsController().Initialize()),
                new InitCamera(),
            ]);
        }
    }

    /// <summary>For the whole run: a quit, and a focus loss, tell the application that the game may end now.</summary>
    public sealed class HandleAppQuit : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            Application.Quitting.Take(1).Subscribe(_ => MessageBroker.Publish(new GameQuitMessage()));
            Application.FocusChanged.Subscribe(focused =>
            {
                if (focused)
                    VelquarinAnalytics.Log(new SessionStartedEvent());
                else
                    MessageBroker.Publish(new GameQuitMessage());
            });
            stateMachine.StateCompleted(this);
        }
    }

    public sealed class InitCamera : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            CameraController = new CameraController();
            CameraController.Initialize();
            CameraController.Activate();
            stateMachine.StateCompleted(this);
        }
    }

    /// <summary>The entities of the application config, made in the temporary application dimension.</summary>
    public sealed class CreateTempAppEntities : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            foreach (var config in AppConfig.configs)
                ApplicationState.Temp.CreateEntity(config);
            stateMachine.StateCompleted(this);
        }
    }

    /// <summary>The game cycle and the saves, in the temporary application dimension so they are never saved.</summary>
    public sealed class InitAppControllers : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine) =>
            stateMachine.ReplaceState([
                new SetCurrentDimension(DimensionName.AppTemp),
                new ActionState(() =>
                {
                    var cycle = ECF.CreateWithNewEntity<GameCycleController>();
                    GameCycleController = cycle;
                    cycle.Initialize().Forget();
                    QuitGameController = new QuitGameController(InputController);
                    var saves = ECF.CreateWithExistingOrNewEntity<AllSavesController>(TypeAlias.AllSavesController);
                    AllSavesController = saves;
                    saves.Initialize().Forget();
                }),
                new SetCurrentDimension(DimensionName.Application),
            ]);
    }

    /// <summary>Asks the game cycle to continue and completes at once; the game runs in its own sequence.</summary>
    public sealed class StartGameState : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            GameCycleController.Continue(false);
            stateMachine.StateCompleted(this);
        }
    }

    /// <summary>The start-up step that makes the localization controller and goes on once its texts are ready.</summary>
    public sealed class InitLocalization : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine) => Start(stateMachine).Forget();

        /// <summary>A failed start is logged and leaves the sequence waiting: no text could be shown without it.</summary>
        private async Task Start(IStackStateMachine stateMachine)
        {
            var controller = new LocalizationController();
            LocalizationController = controller;
            await controller.Initialize();
            stateMachine.StateCompleted(this);
        }
    }

    /// <summary>
    /// The start-up step that reads the application state from its file, or starts a fresh one when there is no file or
    /// it cannot be read.
    /// </summary>
    public sealed class LoadOrCreateAppState : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            ApplicationState = Load();
            stateMachine.StateCompleted(this);
        }

        private static ApplicationState Load()
        {
            if (!SafeFile.Exists(UserDataPath))
                return new ApplicationState();
            try
            {
                return Core.Serialization.BinarySerializerRuntime.LoadFromFile<ApplicationState>(UserDataPath);
            }
            catch (Exception error)
            {
                Log.Error(
                    "Не удается загрузить ApplicationState, скорее всего сейв был произведен "
                        + $"в устаревшей версии игры. {error}"
                );
                return new ApplicationState();
            }
        }
    }
}
