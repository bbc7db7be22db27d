/*
 * Gives LivingRoomController the positions of the escort point and the entrance, and offers the
 * same two points to navigation. An unset point is treated differently on each path: the
 * properties throw, while Destination leaves it out.
 */
using Korvel.Agents.Interactions;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The scene side of a living room: its beds and the two points where a new recruit is brought in.</summary>
[TypeAlias(TypeAlias.LivingRoomBehavior)]
public sealed class LivingRoomBehavior : FacilitiesModuleBehaviour, INavigationSource
{
    public SceneTransform? _sergeantEscortPoint;
    public SceneTransform? _entrance;

    public override TypeAlias TypeAlias => TypeAlias.LivingRoomBehavior;

    public string NavigationName => "Living room";

    public SceneTransform SergeantEscortPoint =>
        _sergeantEscortPoint
        ?? throw new InvalidOperationException($"{SceneObject.Name} has no sergeant escort point.");

    public SceneTransform Entrance =>
        _entrance ?? throw new InvalidOperationException($"{SceneObject.Name} has no entrance.");

    public IEnumerable<NavigationDestination> Destination()
    {
        // The escort point comes before the entrance; with only the entrance set, the sequence
        // holds that one destination.
        if (_sergeantEscortPoint is { } escort)
            yield return new NavigationDestination(escort, [escort.Position], 1f);
        if (_entrance is { } entrance)
            yield return new NavigationDestination(entrance, [entrance.Position], 1f);
    }
}
