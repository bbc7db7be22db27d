/*
 * Starts the base's quests when its settings ask for it.
 */
namespace Korvel.Bases.Centers;

public sealed class ConditionallyActivateQuestsState(bool isFirstLoad) : ActivateMechanicState(isFirstLoad)
{
    protected override void OnEntered(CenterController center)
    {
        // A base without quests settings has no controller to start.
        if (center.Settings.ActivateQuestsOnStart)
            center.QuestsController?.Activate();
    }
}
