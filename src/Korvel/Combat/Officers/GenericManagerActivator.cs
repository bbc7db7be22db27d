/*
 * Setup runs when the base class learns the officer's state, and returns at once for one not
 * bought. For a bought one it waits until the game has a current center, loads the figure at the
 * first decoration, publishes it as Agent and starts a HangAroundTask on it. _setup cancels a
 * setup still under way and task is the running hang-about; OnDisabled ends both.
 */
using Korvel.Agents.Bodies;
using Korvel.Agents.Schedules;
using Korvel.Bases.Modules;
using Korvel.Services.Sources;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Officers;

/// <summary>
/// Puts a bought officer's figure in the base, at the first decoration of his place, and keeps him hanging about it.
/// </summary>
public sealed class GenericManagerActivator : ManagerActivator
{
    public const int HangAroundCycles = 9999;
    public const int HangAroundPriority = 1000;

    public required HangAroundBehaviour hangAroundBehaviour;
    public SceneObjectSource managerAsset = new();

    private HangAroundTask? task;
    private CancellationTokenSource? _setup;

    public override async Task Setup(bool isPurchased)
    {
        if (!isPurchased)
            return;
        // A repeated call cancels the setup before it, so that two of them do not both go on to
        // place a figure. The linked token also ends the wait when the scene object is destroyed.
        _setup?.Cancel();
        _setup = CancellationTokenSource.CreateLinkedTokenSource(SceneObject.DestroyToken);
        var token = _setup.Token;
        while (Game.CurrentCenter is null)
            await Wait.NextFrame(token);
        var spot =
            hangAroundBehaviour.decorFacilities.Length > 0
                ? hangAroundBehaviour.decorFacilities[0].interactionInfo.approach
                    ?? hangAroundBehaviour.decorFacilities[0].Transform
                : throw new InvalidOperationException($"{SceneObject.Name}'s place has no decoration to stand at.");
        var figure = await managerAsset.GetSceneObjectAsync(spot.Position, spot.Rotation, Transform, token);
        // Checked again after the load, so a setup cancelled meanwhile goes no further and starts
        // no task.
        token.ThrowIfCancellationRequested();
        Agent = figure?.Get<ManagerBehaviour>()
            ?? throw new InvalidOperationException($"{SceneObject.Name}'s figure has no officer's body.");
        hangAroundBehaviour.Prepare();
        task?.Cancel();
        task = new HangAroundTask(hangAroundBehaviour, HangAroundCycles, HangAroundPriority);
        task.Assign(Agent).Start();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _setup?.Cancel();
        _setup = null;
        task?.Cancel();
        task = null;
    }
}
