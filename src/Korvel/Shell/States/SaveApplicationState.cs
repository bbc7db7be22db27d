using Korvel.Core.Serialization;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;
using Korvel.Shell.Saves;

namespace Korvel.Shell.States;

/// <summary>The step that writes the application state to its file. A write that fails lets start-up go on.</summary>
public sealed class SaveApplicationState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        TrySave();
        stateMachine.StateCompleted(this);
    }

    /// <summary>Writes the file; a failure is told to the player and tried again later, and the file there stays.</summary>
    public static void TrySave()
    {
        try
        {
            Save();
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            FailedSaves.ApplicationStateFailed(App.UserDataPath, error);
            return;
        }
        FailedSaves.ApplicationStateWritten();
    }

    public static void Save() => BinarySerializerRuntime.SaveToFile(App.UserDataPath, App.ApplicationState);

    public static void Delete() => SafeFile.Delete(App.UserDataPath);
}
