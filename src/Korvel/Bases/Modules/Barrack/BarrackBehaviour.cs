/*
 * Holds the scene anchors that the barrack's controller reads, and offers its rooms and yard for
 * enumeration. Both enumerations skip whatever is unassigned, so they may come out empty, whereas
 * the controller throws when it needs a room or the yard and finds none.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Positions;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The scene side of a barrack: its three rooms and the yard where recruits loaf about.</summary>
[TypeAlias(TypeAlias.BarrackBehaviour)]
public sealed class BarrackBehaviour : BuildingBehaviour, INavigationSource
{
    public RectAreas? wonderAroundAreas;
    public LivingRoomBehavior? livingRoom;
    public HallBehavior? hall;
    public BathroomBehavior? bathRoom;

    public override TypeAlias TypeAlias => TypeAlias.BarrackBehaviour;

    public string NavigationName => SceneObject.Name + " [Area]";

    public IEnumerable<ModuleBehaviour> Modules()
    {
        if (livingRoom is not null)
            yield return livingRoom;
        if (hall is not null)
            yield return hall;
        if (bathRoom is not null)
            yield return bathRoom;
    }

    public IEnumerable<NavigationDestination> Destination()
    {
        if (wonderAroundAreas is not null)
            yield return wonderAroundAreas.Destinations(0.8f);
    }
}
