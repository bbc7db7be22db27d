namespace Korvel.Agents.Interactions;

/// <summary>A place whose points walkers are sent to, so they must lie on the ground.</summary>
public interface INavigationSource
{
    string NavigationName { get; }

    IEnumerable<NavigationDestination> Destination();
}
