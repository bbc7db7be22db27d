using Korvel.Agents.Interactions;

namespace Korvel.Recruits.Desertion;

/// <summary>Where a desertion point sends its walkers, for the check that every such place lies on the ground.</summary>
public sealed class DesertionDestination : SceneComponent, INavigationSource
{
    public InteractionInfo interactionInfo = new();

    public string NavigationName => "Desertion Destination";

    public IEnumerable<NavigationDestination> Destination()
    {
        if (interactionInfo.ApproachPoint is { } approach)
            yield return new NavigationDestination(approach, [approach.Position], 1f);
    }
}
