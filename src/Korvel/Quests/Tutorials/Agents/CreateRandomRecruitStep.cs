using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Brings a new recruit of any kind through the gate, as a daily vehicle would.</summary>
public sealed class CreateRandomRecruitStep : AwaitedStep
{
    protected override async Task Perform(IStackStateMachine stateMachine)
    {
        if (Game.CurrentCenter?.RecruitGenerator is not { } generator)
            return;
        if (await generator.SpawnRecruit(withHighStats: false) is null && !Interrupted)
            Log.Error("Failed to create recruit");
    }
}
