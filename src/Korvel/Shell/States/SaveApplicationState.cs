using Korvel.Core.Serialization;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Shell.States;

/// <summary>The step that writes the application state to its file.</summary>
public sealed class SaveApplicationState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        Save();
        stateMachine.StateCompleted(this);
    }

    public static void Save() => BinarySerializerRuntime.SaveToFile(App.UserDataPath, App.ApplicationState);

    public static void Delete() => SafeFile.Delete(App.UserDataPath);
}
