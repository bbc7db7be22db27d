/*
 * Plays the lids of the listed chests forward when an interaction starts and backward when it
 * completes or is interrupted, so both endings close them. Each ChestOpener keeps its own tween
 * and waits out its pause before the lid moves back.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;

namespace Korvel.Bases.Modules;

/// <summary>Opens the chests beside a point while someone trains there.</summary>
public sealed class ChestOpenerInteractionHandler : InteractionHandler
{
    public ChestOpener[] chestsOpener = [];

    public override void OnStarted(IAgent agent, InteractionInfo info) => StartMoving();

    public override void OnCompleted(IAgent agent, InteractionInfo info) => ResetPositions();

    public override void OnInterrupted(IAgent agent, InteractionInfo info) => ResetPositions();

    public void StartMoving()
    {
        foreach (var chest in chestsOpener)
            chest.Open();
    }

    public void ResetPositions()
    {
        foreach (var chest in chestsOpener)
            chest.Close();
    }
}
