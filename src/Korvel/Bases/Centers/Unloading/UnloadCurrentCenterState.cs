/*
 * Replaces itself with a list of states that takes the current center down, largely in the reverse
 * of the order in which PrepareCurrentCenterState built it up. Time, tutorials and camera stop
 * first, then listeners and controllers are told while everything still exists, and people and
 * mechanics are shut down before the modules. The scene goes after the center's own Unload, and
 * unused assets are released at the very end.
 */
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Dimensions;
using Korvel.Core.Scenes;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Offers.Stash;
using Korvel.Recruits.Staff;
using Korvel.Recruits.States;
using Korvel.Services.Waits;
using Korvel.Shell.Cameras;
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
        // Looked up once and captured, so the later steps do not depend on Game.CurrentCenter
        // still being set.
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is loaded to unload.");
        stateMachine.ReplaceState(Steps(center));
    }

    private static IStackState[] Steps(CenterController center)
    {
        // Both dimensions are resolved while the list is built, not when the steps that use them
        // run.
        var dimension = DimensionsUtility.TryGetDimension(center.BoundedDimension);
        var temp = DimensionsUtility.TryGetDimension(DimensionName.GameTemp);
        // Shortens the steps that disable controllers in the center's own dimension; the Scenario
        // step for GameTemp is written out because it takes another dimension and flag.
        DisableMainControllersForEntityTypes Disable(params TypeAlias[] types) => new(dimension, false, types);

        var steps = new List<IStackState>
        {
            new ActionState(() =>
            {
                // Time stops before anything else, and a game without a time system skips this
                // step.
                if (Game.HasTimeSystem)
                    Game.TimeSystem.PauseTime();
            }),
            new ActionState(() => Game.Tutorial?.Reset()),
            new DisableCameraState(),
            new ActionState(() =>
            {
                // Both notices go out before the first controller is stopped, so subscribers can
                // still reach the working center.
                App.MessageBroker.Publish(new PrepareToCenterUnloadMessage());
                Game.OnCenterUnload?.OnNext(Unit.Default);
            }),
            new PreUnloadCenterState(DimensionName.GameTemp),
            new PreUnloadCenterState(center.BoundedDimension),
            new DeactivateStaffState(),
            new DeactivateRecruitsState(),
            new DeactivateRecruitRelocationControllerState(),
            new ActionState(center.Deactivate),
            new DisableMainControllersForEntityTypes(temp, true, TypeAlias.Scenario),
            Disable(
                TypeAlias.Scenario,
                TypeAlias.BuffMechanic,
                TypeAlias.PatronMechanic,
                TypeAlias.RecruitGenerationController,
                TypeAlias.DesertionMechanic,
                TypeAlias.CombatController,
                TypeAlias.RecruitNeedsMechanic,
                TypeAlias.MissionMapController
            ),
            Disable(ModuleKinds.Unloaded(ModuleStage.Generic)),
            Disable(ModuleKinds.Unloaded(ModuleStage.BarrackRooms)),
            Disable(ModuleKinds.Unloaded(ModuleStage.Grounds)),
            Disable(ModuleKinds.Unloaded(ModuleStage.Rooms, ModuleStage.Training, ModuleStage.Towers)),
            new Korvel.Offers.Chains.DeactivateChainOfOffers(),
            new ReradOdurizController.DeactivateState(),
            new ActionState(center.Unload),
        };
        // The handle is taken now, ahead of center.Unload in the running order, so the scene can
        // be unloaded whatever that call does to the handle. A center without one gets an empty
        // step.
        steps.Add(center.SceneHandle is { } scene ? new UnloadAddressablesSceneState(scene) : new EmptyState());
        steps.Add(new WaitForFramesState(2));
        // Comes last because assets still held by the scene or the controllers would not count as
        // unused.
        steps.Add(new UnloadUnusedAssetsState());
        return [.. steps];
    }
}
