/*
 * Recursive walks down the transform tree, parent before children and siblings in order; they loop
 * over a live span of each child list, so children must not be added, removed or moved meanwhile.
 */
namespace Korvel.Engine.Scenes;

/// <summary>Depth-first searches of an object tree.</summary>
internal static class SceneQueries
{
    public static T? First<T>(SceneObject root, bool includeInactive)
        where T : class
    {
        if (root.Get<T>() is { } own)
            return own;

        foreach (var child in root.Transform.ChildSpan)
        {
            // An inactive child hides its whole branch, active grandchildren included; the
            // starting root's own state is not tested.
            if (
                (includeInactive || child.SceneObject.ActiveSelf)
                && First<T>(child.SceneObject, includeInactive) is { } found
            )
                return found;
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing the list, and one object can add several matches.
    /// </summary>
    public static void Collect<T>(SceneObject root, bool includeInactive, List<T> found)
        where T : class
    {
        foreach (var component in root.Components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in root.Transform.ChildSpan)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                Collect(child.SceneObject, includeInactive, found);
        }
    }

    /// <summary>
    /// Inactive objects are included.
    /// </summary>
    public static void CollectTree(SceneObject root, List<SceneObject> found)
    {
        found.Add(root);
        foreach (var child in root.Transform.ChildSpan)
            CollectTree(child.SceneObject, found);
    }

    /// <summary>
    /// The root's own name is not tested. Depth goes first: with children A (holding X) and X,
    /// searching "X" returns the one under A.
    /// </summary>
    public static SceneObject? Descendant(SceneObject root, string name)
    {
        foreach (var child in root.Transform.ChildSpan)
        {
            if (child.SceneObject.Name == name)
                return child.SceneObject;
            if (Descendant(child.SceneObject, name) is { } found)
                return found;
        }
        return null;
    }
}
