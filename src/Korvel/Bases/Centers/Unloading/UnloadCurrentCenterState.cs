using Korvel.Combat.Messages;
using Korvel.Core.Dimensions;
using Korvel.Core.Scenes;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Services.Waits;
using Korvel.Shell.Controllers;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Bases.Centers;

/// <summary>
/// Stops the current base in a fixed order and unloads its scene. Its entities stay in the game for the save and for
/// the next visit; only their controllers go.
/// </summary>
public sealed class UnloadCurrentCenterState : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is loaded to unload.");
        stateMachine.ReplaceState(Steps(center));
    }

    private static IStackState[] Steps(CenterController center)
    {
        var steps = new List<IStackState>
        {
            new ActionState(() =>
            {
                if (Game.HasTimeSystem)
                    Game.TimeSystem.PauseTime();
            }),
            // TODO(quests): reset the tutorial director, if any.
            // TODO(camera): switch the camera off.
            new ActionState(() =>
            {
                App.MessageBroker.Publish(new PrepareToCenterUnloadMessage());
                Game.OnCenterUnload?.OnNext(Unit.Default);
            }),
            new PreUnloadCenterState(DimensionName.GameTemp),
            new PreUnloadCenterState(center.BoundedDimension),
            // TODO(recruits): deactivate the staff guilds, the recruits and the relocation controller.
            new ActionState(center.Deactivate),
            new DisableMainControllersForEntityTypes(
                DimensionsUtility.TryGetDimension(DimensionName.GameTemp),
                true,
                TypeAlias.Scenario
            ),
            // TODO(modules): disable, entities kept, the mechanics, then the generic modules, the barrack rooms, the
            // sector modules and the main modules of the base's dimension.
            // TODO(offers): unload the chain-of-offers scopes and deactivate the stash offer.
            new ActionState(center.Unload),
        };
        if (center.SceneHandle is { } scene)
            steps.Add(new UnloadAddressablesSceneState(scene));
        steps.Add(new WaitForNextFrameState());
        steps.Add(new WaitForNextFrameState());
        steps.Add(new UnloadUnusedAssetsState());
        return [.. steps];
    }
}
