using Korvel.Core.StateMachines;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Services.Texts;
using Korvel.Services.Time;
using Korvel.Services.Versions;
using Korvel.Shell.Input;
using Korvel.Shell.States;

namespace Korvel.Shell.Holders;

/// <summary>The application's services for the whole run, filled by the start-up sequence.</summary>
public static class App
{
    public const string UserDataFile = "userData.dat";

    private static ApplicationState? _applicationState;
    private static ServerTimeController? _serverTimeController;
    private static bool _isInited;

    public static ApplicationState ApplicationState
    {
        get => _applicationState ?? throw new InvalidOperationException("The application state is not loaded yet.");
        set => _applicationState = value;
    }

    public static bool HasApplicationState => _applicationState is not null;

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
        if (_isInited)
            return;
        _isInited = true;
        // TODO(shell): make the server-time controller and run the start-up sequence here.
    }

    public static string UserDataPath => Path.Combine(Application.DataPath, UserDataFile);

    [OnLaunch]
    private static void Reset()
    {
        MessageBroker.Dispose();
        MessageBroker = new MessageBroker();
        _applicationState = null;
        _serverTimeController = null;
        VersionsController = null;
        LocalizationController = null;
        _isInited = false;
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
