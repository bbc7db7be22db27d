/*
 * Declares a displayable effect that takes an unrest level and can be stopped.
 */
using Korvel.Shell.Effects;

namespace Korvel.Ui.AgentPanels;

public interface IUnrestLevelEffect : IDisplayable
{
    void SetUnrestLevel(int level);

    void StopUnrestEffect();
}
