/*
 * Takes a whole batch of stat changes in one call, which StatChangedEffectPlayer turns into a row
 * of popups.
 */
using Korvel.Agents.AI;

namespace Korvel.Ui.Playables;

public interface IStatChangedEffectPlayer
{
    void PlayStatChangedEffect(IReadOnlyList<StatChange> changes);
}
