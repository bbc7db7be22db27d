using Korvel.Agents.Stats;

namespace Korvel.Screens.Hud;

/// <summary>The warning that a facility's next tier would take more of a resource than the base has left.</summary>
public sealed class NotEnoughResourceContainer
{
    public SceneObject? panel;

    public void CheckEnough(StatInfo info) =>
        panel?.SetActive(info.hasDelta && info.delta < 0 && info.current + info.delta < 0);
}
