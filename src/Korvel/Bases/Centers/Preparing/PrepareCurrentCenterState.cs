/*
 * Swaps itself on the state machine for one list of states that prepares the loaded center. Enter
 * reads the current center and its first-load flag once, and Steps turns them into the list, with
 * Init supplying the steps that set up controllers by type. The list goes from module and mechanic
 * controllers to staff and recruits, then the time spent away, the conditional activations,
 * brains, clock and camera, and ends with tutorials, combat and offers. A center has to be loaded
 * and its dimension current before this state is entered.
 */
using Korvel.Bases.Modules;
using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Offers.Stash;
using Korvel.Recruits.Staff;
using Korvel.Recruits.States;
using Korvel.Shell.Cameras;
using Korvel.Shell.Controllers;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Centers;

/// <summary>
/// Brings the loaded base to life in a fixed order: later steps rely on what earlier ones set up (schedules need the
/// staff and recruits, the clock must run before anyone waits for a time of day).
/// </summary>
public sealed class PrepareCurrentCenterState : InstantState
{
    /// <summary>
    /// Needed only by SimulateOffline, which passes it on to the center's offline calculation.
    /// </summary>
    private readonly bool _isCenterSwitch;

    /// <summary>
    /// The cycle's first-load flag is not used: after a switch it is false even for a base never visited, while the
    /// base's own flag is right.
    /// </summary>
    public PrepareCurrentCenterState(bool isFirstLoad, bool isCenterSwitch) => _isCenterSwitch = isCenterSwitch;

    public bool IsCenterSwitch => _isCenterSwitch;

    public override void Enter(IStackStateMachine stateMachine)
    {
        // The steps capture this object, so those that use it keep working on the same center
        // without looking up Game.CurrentCenter again.
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is loaded to prepare.");
        // The flag is read before any step has run, so every conditional step gets the same answer
        // even if a step changes the center's flag on the way.
        stateMachine.ReplaceState(Steps(center, center.IsLoadedFirstTime));
    }

    /// <summary>
    /// The whole list is built before its first step runs. HasDefenseTowers is therefore read up
    /// front, and a center without towers gets an EmptyState to fill the slot, while the lambdas
    /// read BuffMechanic and ReincarnationController only when their turn comes. SimulateOffline
    /// stands after the staff and recruit steps because it hands missing health to the staff
    /// guilds, and before desertion, recruit generation and needs are activated.
    /// UnloadCurrentCenterState disables the module stages in roughly the reverse order, so a stage
    /// added here needs its counterpart there.
    /// </summary>
    private IStackState[] Steps(CenterController center, bool isFirstLoad) =>
        [
            Init(ModuleKinds.Prepared(ModuleStage.Rooms)),
            Init(ModuleKinds.Prepared(ModuleStage.Training)),
            center.HasDefenseTowers ? Init(ModuleKinds.Prepared(ModuleStage.Towers)) : new EmptyState(),
            Init(ModuleKinds.Prepared(ModuleStage.Grounds)),
            Init(ModuleKinds.Prepared(ModuleStage.BarrackRooms)),
            Init(ModuleKinds.Prepared(ModuleStage.Generic)),
            Init(
                TypeAlias.RecruitNeedsMechanic,
                TypeAlias.DesertionMechanic,
                TypeAlias.CombatController,
                TypeAlias.RecruitGenerationController,
                TypeAlias.PatronMechanic,
                TypeAlias.BuffMechanic,
                TypeAlias.ActiveCardsMechanic,
                TypeAlias.MissionMapController
            ),
            new Korvel.Economy.Events.ApplyEventState(CenterType.ZombieEvent),
            new CalculateConsumptionCapState(),
            new CalculateConsumptionState(),
            new InitStaffState(),
            new InitRecruitsState(),
            new ConditionallyActivateIncomeController(isFirstLoad),
            new ConditionallyActivateActiveCardsMechanicState(isFirstLoad),
            new SimulateOffline(isFirstLoad, _isCenterSwitch),
            new ConditionallyActivateDesertionMechanicState(isFirstLoad),
            new ConditionallyActivateRecruitsGeneratorState(isFirstLoad),
            new ConditionallyActivateRecruitNeedsMechanicState(isFirstLoad),
            new ConditionallyActivateRewardedActionsController(isFirstLoad),
            new ConditionallyActivatePatronState(isFirstLoad),
            new ConditionallyActivateQuestsState(isFirstLoad),
            new ConditionallyActivateEnemyAimingMechanicState(isFirstLoad),
            new ConditionallyActivateDronesMechanicState(isFirstLoad),
            new ConditionallyActivateCalendarState(isFirstLoad),
            new ActivateRecruitRelocationControllerState(),
            new ActivateSchedules(),
            new StartStaffBrainsState(),
            new ActionState(() => center.RecruitFellowship.BindRecruitsToBeds()),
            new StartRecruitBrainsState(),
            new CenterController.StartCenterTime(),
            new ActionState(() => center.BuffMechanic?.Activate()),
            new ResumeConstructionState(),
            Init(TypeAlias.Scenario),
            new InitMainControllersForEntityTypes(Game.GameState.Temp, false, TypeAlias.Scenario),
            new PrepareCameraState(isFirstLoad),
            new ActionState(() => Game.TimeSystem.RunTime()),
            new CenterController.StartAgentsWandering(),
            new EnableTutorialState(),
            new ConditionallyActivateCombatMechanicState(isFirstLoad),
            new ActionState(() => center.ReincarnationController?.Activate()),
            new OfferToSpawnRecruitsIfNoneAlive(isFirstLoad),
            new ShowCardsScreenOnEventFirstLoad(isFirstLoad),
            new Korvel.Offers.Chains.ActivateChainOfOffers(),
            new ReradOdurizController.ActivateState(),
        ];

    /// <summary>In the base's dimension, which the load made current; types without entities are skipped.</summary>
    private static InitMainControllersForEntityTypes Init(params TypeAlias[] types) =>
        new(Dimension.Current, false, types);
}
