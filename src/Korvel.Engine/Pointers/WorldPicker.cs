namespace Korvel.Engine.Pointers;

/// <summary>Finds the collider under the pointer. Colliders that no allowed handler listens to are seen through.</summary>
internal sealed class WorldPicker
{
    private readonly List<RayHit> _hits = [];

    public SceneObject? Pick(Vector2 screenPoint, int layers)
    {
        if (Camera.Current is not { } camera)
            return null;

        Physics.RaycastAll(camera.ScreenPointToRay(screenPoint), _hits, float.PositiveInfinity, layers);
        Collider? winner = null;
        foreach (var hit in _hits)
        {
            if ((winner is null || IsInside(hit, winner)) && HasHandler(hit.Collider.SceneObject))
                winner = hit.Collider;
        }
        return winner?.SceneObject;
    }

    /// <summary>Whether any collider under the point is one whose click goes to this receiver, in front or behind.</summary>
    public bool Reaches(SceneObject receiver, Vector2 screenPoint, int layers)
    {
        if (Camera.Current is not { } camera)
            return false;

        Physics.RaycastAll(camera.ScreenPointToRay(screenPoint), _hits, float.PositiveInfinity, layers);
        foreach (var hit in _hits)
        {
            if (Receivers.Nearest<IPointerClickHandler>(hit.Collider.SceneObject) == receiver)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A ray meets a room's box before the people in it, but they are what the player sees and aims at. Only what
    /// fits in the box on every axis counts as in it: a flat grounds box under a room reaches past it and is a
    /// container, even though its volume may be the smaller.
    /// </summary>
    private static bool IsInside(RayHit hit, Collider outer)
    {
        var (inner, around) = (hit.Collider.Bounds, outer.Bounds);
        return Fits(inner.Size, around.Size)
            && Volume(inner) < Volume(around)
            && (around.Contains(hit.Point) || around.Contains(inner.Center));
    }

    private static bool Fits(Vector3 inner, Vector3 around) =>
        inner.X <= around.X && inner.Y <= around.Y && inner.Z <= around.Z;

    private static float Volume(Bounds bounds) => bounds.Size.X * bounds.Size.Y * bounds.Size.Z;

    private static bool HasHandler(SceneObject target) =>
        (
            Receivers.Nearest<IPointerClickHandler>(target)
            ?? Receivers.Nearest<IPointerDownHandler>(target)
            ?? Receivers.Nearest<IDragHandler>(target)
        )
            is not null;
}
