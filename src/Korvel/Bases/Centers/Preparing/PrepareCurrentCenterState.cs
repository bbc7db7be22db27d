using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Centers;

/// <summary>
/// Brings the loaded base to life in a fixed order: later steps rely on what earlier ones set up (schedules need the
/// staff and recruits, the clock must run before anyone waits for a time of day).
/// </summary>
public sealed class PrepareCurrentCenterState : InstantState
{
    private readonly bool _isCenterSwitch;

    /// <summary>
    /// The cycle's first-load flag is not used: after a switch it is false even for a base never visited, while the
    /// base's own flag is right.
    /// </summary>
    public PrepareCurrentCenterState(bool isFirstLoad, bool isCenterSwitch) => _isCenterSwitch = isCenterSwitch;

    public bool IsCenterSwitch => _isCenterSwitch;

    public override void Enter(IStackStateMachine stateMachine)
    {
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is loaded to prepare.");
        stateMachine.ReplaceState(Steps(center, center.IsLoadedFirstTime));
    }

    private IStackState[] Steps(CenterController center, bool isFirstLoad) =>
        [
            // TODO(modules): initialise the module controllers by type: the main modules, the diving and training
            // modules, the towers (or an empty step), the sector modules, the barrack rooms and the generic modules.
            // TODO(recruits): initialise, strictly, the eight mechanic types.
            // TODO(economy): apply the zombie event's saved status.
            // TODO(modules): compute the energy and water caps, then their consumption.
            // TODO(recruits): initialise the staff guilds, then create and initialise the recruits.
            new ConditionallyActivateIncomeController(isFirstLoad),
            // TODO(cards): the active-cards activation.
            // TODO(offline): simulate the time away (with isFirstLoad and _isCenterSwitch).
            // TODO(recruits): the desertion, recruit generator and recruit needs activations.
            new ConditionallyActivateRewardedActionsController(isFirstLoad),
            // TODO(offers): the patron activation.
            // TODO(quests): the quests activation.
            // TODO(combat): the enemy aiming and drones activations.
            // TODO(offers): the calendar activation.
            // TODO(recruits): activate the relocation controller, the schedules, the staff's brains, bind recruits to
            // free beds and start the recruits' brains.
            new CenterController.StartCenterTime(),
            // TODO(combat): activate the base's buff mechanic.
            // TODO(modules): resume the constructions of every module.
            // TODO(quests): initialise the scenarios of the base's dimension and of the game's temporary dimension.
            // TODO(camera): prepare the camera for the first load or a return.
            new ActionState(() => Game.TimeSystem.RunTime()),
            // TODO(agents): start the wandering agents of the scene.
            // TODO(quests): enable the tutorial director.
            // TODO(combat): the combat activation, then the reincarnation controller when the base has one.
            // TODO(recruits): offer recruits when none are alive, and the cards screen on the event base's first load.
            // TODO(offers): load the chain-of-offers scopes and activate the stash offer.
        ];
}
