using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Ui.Screens;

namespace Korvel.Shell.Saves;

/// <summary>
/// Writes of the player's progress that failed: the autosave and the application's own state. The player is told once,
/// on the game's screen, as soon as a game is running; the game tries again every half minute until the writes work,
/// and a failure after that is told again.
/// </summary>
public static class FailedSaves
{
    public const double RetrySeconds = 30;

    private static bool _autoSaveFails;
    private static bool _applicationStateFails;
    private static SaveFailure? _untold;
    private static bool _told;
    private static double _nextTry;

    public static bool IsFailing => _autoSaveFails || _applicationStateFails;

    /// <summary>Whether the player has been told of the failures under way.</summary>
    public static bool IsTold => _told;

    public static void AutoSaveFailed(string path, Exception error)
    {
        _autoSaveFails = true;
        Failed(path, error);
    }

    public static void AutoSaveWritten()
    {
        _autoSaveFails = false;
        Settle();
    }

    public static void ApplicationStateFailed(string path, Exception error)
    {
        _applicationStateFails = true;
        Failed(path, error);
    }

    public static void ApplicationStateWritten()
    {
        _applicationStateFails = false;
        Settle();
    }

    private static void Failed(string path, Exception error)
    {
        Log.Error($"The game could not be saved to {path}: {(SafeFile.IsFileError(error) ? error.Message : error)}");
        if (!_told)
            _untold ??= new SaveFailure(Path.GetDirectoryName(Path.GetFullPath(path)) ?? path, Reason(path, error));
        if (_nextTry <= Time.Real)
            _nextTry = Time.Real + RetrySeconds;
    }

    private static void Settle()
    {
        if (IsFailing)
            return;
        _untold = null;
        _told = false;
    }

    private static SaveFailureReason Reason(string path, Exception error) =>
        error switch
        {
            _ when Directory.Exists(path) => SaveFailureReason.FolderInTheWay,
            UnauthorizedAccessException => SaveFailureReason.NotAllowed,
            IOException io when IsDiskFull(io) => SaveFailureReason.DiskFull,
            IOException io when IsReadOnly(io) => SaveFailureReason.NotAllowed,
            _ => SaveFailureReason.Refused,
        };

    /// <summary>ENOSPC and EDQUOT on Unix; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.</summary>
    private static bool IsDiskFull(IOException error) => (error.HResult & 0xFFFF) is 28 or 122 or 39 or 112;

    /// <summary>EROFS on Unix; ERROR_WRITE_PROTECT on Windows.</summary>
    private static bool IsReadOnly(IOException error) => (error.HResult & 0xFFFF) is 30 or 19;

    /// <summary>Tells the player when a game is on screen to tell, and tries the failed writes again when it is time.</summary>
    private static void Update()
    {
        if (!IsFailing)
            return;
        if (_untold is { } failure && CanTell() && UiManager.Instance is { } screens)
        {
            _untold = null;
            _told = true;
            screens.ShowUiElement(UiElementType.SaveFailedScreen, failure, TransitionMode.OpenOrClose);
        }
        if (Time.Real < _nextTry)
            return;
        _nextTry = Time.Real + RetrySeconds;
        if (_applicationStateFails && App.HasApplicationState)
            SaveApplicationState.TrySave();
        if (_autoSaveFails && App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(false);
    }

    private static bool CanTell() =>
        App.HasGameCycleController && App.GameCycleController.GameCycleState == Cycles.GameCycleState.SessionActive;

    [OnLaunch]
    private static void Reset()
    {
        (_autoSaveFails, _applicationStateFails, _untold, _told, _nextTry) = (false, false, null, false, 0);
        EngineLoop.Add(FramePhase.Update, Update);
    }
}

/// <summary>Why a save could not be written, in the words the player is told.</summary>
public enum SaveFailureReason
{
    DiskFull,
    NotAllowed,
    FolderInTheWay,
    Refused,
}

/// <summary>What the failed-save notice tells: the folder, and why.</summary>
public sealed record SaveFailure(string Folder, SaveFailureReason Reason);
