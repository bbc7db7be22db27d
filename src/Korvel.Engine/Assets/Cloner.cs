namespace Korvel.Engine.Assets;

/// <summary>Copies object trees and data assets. References into the tree are remapped; all others stay shared.</summary>
public static class Cloner
{
    /// <summary>A live copy with the original's local pose, or its world pose on request.</summary>
    public static SceneObject Instantiate(
        SceneObject original,
        SceneTransform? parent = null,
        bool keepWorldPose = false
    ) => Instantiate(original.Transform, parent, keepWorldPose).SceneObject;

    /// <summary>A live copy that stands at a world pose before its first hook runs.</summary>
    public static SceneObject Instantiate(
        SceneObject original,
        Vector3 position,
        Quaternion rotation,
        SceneTransform? parent = null
    ) => Instantiate(original.Transform, position, rotation, parent).SceneObject;

    /// <summary>Instantiates the component's object and returns the component's twin.</summary>
    public static T Instantiate<T>(T original, SceneTransform? parent = null, bool keepWorldPose = false)
        where T : SceneComponent
    {
        var clone = CloneTemplate(original);
        if (keepWorldPose)
            return Place(clone, original.Transform.Position, original.Transform.Rotation, parent);
        clone.SceneObject.Spawn(parent.OrNull());
        return clone;
    }

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, SceneTransform? parent = null)
        where T : SceneComponent => Place(CloneTemplate(original), position, rotation, parent);

    /// <summary>A copy that is itself a template.</summary>
    public static SceneObject CloneTemplate(SceneObject original) => CloneTemplate(original.Transform).SceneObject;

    public static T CloneTemplate<T>(T original)
        where T : SceneComponent
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        var copier = new GraphCopier();
        copier.CopyTree(original.SceneObject);
        return (T)copier.Copy(original)!;
    }

    /// <summary>A separate asset with the same authored data.</summary>
    public static T CloneAsset<T>(T original)
        where T : AuthoredAsset
    {
        var clone = (T)new GraphCopier().CopyObject(original);
        clone.Load();
        return clone;
    }

    /// <summary>A copy of an embedded record's authored data.</summary>
    public static T CloneRecord<T>(T original) => (T)new GraphCopier().Copy(original)!;

    /// <summary>Copies every field, private ones too. What the original reaches twice, the copy reaches twice.</summary>
    public static T DeepCopy<T>(T original) => (T)new GraphCopier(everyField: true).Copy(original)!;

    /// <summary>An object on which no constructor or field initialiser has run.</summary>
    public static object Blank(Type type) =>
        System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);

    private static T Place<T>(T clone, Vector3 position, Quaternion rotation, SceneTransform? parent)
        where T : SceneComponent
    {
        clone.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        clone.Transform.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        clone.SceneObject.Spawn(parent.OrNull());
        return clone;
    }
}
