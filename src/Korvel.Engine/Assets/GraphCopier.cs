/*
 * Copies object graphs and keeps their shape, by way of a table that maps each copied original to
 * its twin. CopyTree makes every twin, then fills the components' authored fields, then links
 * children to parents. Copy handles a single value: it returns a known twin or a shared object as
 * it is, and otherwise copies by kind, coming back to itself for nested values. The table lives as
 * long as the copier, so a later Copy of the same original returns the earlier twin.
 */
using System.Collections;

namespace Korvel.Engine.Assets;

/// <summary>One copying job, which remembers the twin of everything it has copied.</summary>
internal sealed class GraphCopier(bool everyField = false)
{
    /// <summary>
    /// Compares by reference, so two equal but separate records get a twin each.
    /// </summary>
    private readonly Dictionary<object, object> _twins = new(ReferenceEqualityComparer.Instance);

    /// <summary>The whole tree is made before any field is copied, so that references can point anywhere in it.</summary>
    public void CopyTree(SceneObject root)
    {
        var components = new List<SceneComponent>();
        MakeTwins(root, components);
        foreach (var component in components)
            CopyFields(component, _twins[component], ClonePlan.Of(component.GetType()).AuthoredFields);
        LinkTwins(root);
    }

    public object? Copy(object? value)
    {
        if (value is null)
            return null;
        // Must come before the shared test: a component inside the tree resolves to its twin,
        // while one outside has no entry and is returned itself.
        if (_twins.TryGetValue(value, out var twin))
            return twin;

        return value switch
        {
            _ when ClonePlan.Of(value.GetType()).IsShared => value,
            Array array => CopyArray(array),
            IEnumerable when IsStandardCollection(value) => CopyCollection(value),
            _ => CopyObject(value),
        };
    }

    public object CopyObject(object original)
    {
        var plan = ClonePlan.Of(original.GetType());
        var constructed = everyField ? null : plan.TryConstruct();
        // Recorded before its fields are copied, so a cycle back to the original finds the twin
        // instead of recursing forever. A constructed twin needs only the authored fields; a blank
        // one has run no initialiser and gets all of them.
        var twin = _twins[original] = constructed ?? Cloner.Blank(original.GetType());
        CopyFields(original, twin, constructed is null ? plan.AllFields : plan.AuthoredFields);
        return twin;
    }

    private static bool IsStandardCollection(object value) => value.GetType().Namespace == typeof(List<>).Namespace;

    private void MakeTwins(SceneObject original, List<SceneComponent> components)
    {
        // A bone copies the pose it is in, though its skeleton may not have written it yet.
        original.Transform.SettleHeldPose();
        var twin = new SceneObject(original.Name, (SceneTransform)Construct(original.Transform))
        {
            Layer = original.Layer,
        };
        twin.SetActive(original.ActiveSelf);
        _twins[original] = twin;
        components.AddRange(original.Components);
        // Skips the first component, the transform, whose twin the constructor above has already
        // taken.
        foreach (var component in original.Components[1..])
            twin.Add(Construct(component));
        foreach (var child in original.Transform.ChildSpan)
            MakeTwins(child.SceneObject, components);
    }

    private void LinkTwins(SceneObject original)
    {
        foreach (var child in original.Transform.ChildSpan)
        {
            ((SceneObject)_twins[original]).AddChild((SceneObject)_twins[child.SceneObject]);
            LinkTwins(child.SceneObject);
        }
    }

    private SceneComponent Construct(SceneComponent original) =>
        (SceneComponent)(
            _twins[original] = ClonePlan.Of(original.GetType()).TryConstruct()
                ?? throw new InvalidOperationException($"{original} needs a parameterless constructor to be cloned.")
        );

    private void CopyFields(object original, object twin, ClonePlan.Field[] fields)
    {
        foreach (var (info, isPlain) in fields)
        {
            var value = info.GetValue(original);
            if (isPlain)
                info.SetValue(twin, value);
            else if (value is null || !ClonePlan.Of(value.GetType()).StartsAfresh)
                info.SetValue(twin, Copy(value));
        }
    }

    private Array CopyArray(Array original)
    {
        var twin = (Array)original.Clone();
        _twins[original] = twin;
        // The array's own Clone has already copied plain elements in full, so only others are
        // replaced one by one.
        if (original.Rank == 1 && !ClonePlan.IsPlain(original.GetType().GetElementType()!))
        {
            for (var i = 0; i < twin.Length; i++)
                twin.SetValue(Copy(original.GetValue(i)), i);
        }
        return twin;
    }

    /// <summary>Refilled item by item, because a remapped key has another hash.</summary>
    private object CopyCollection(object original)
    {
        var add = original.GetType().GetMethod("Add");
        // A collection without a public Add, such as a queue, is copied as an object instead.
        if (add is null || Activator.CreateInstance(original.GetType()) is not { } twin)
            return CopyObject(original);

        _twins[original] = twin;
        if (original is IDictionary map)
        {
            foreach (DictionaryEntry entry in map)
                ((IDictionary)twin).Add(Copy(entry.Key)!, Copy(entry.Value));
        }
        else
        {
            foreach (var item in (IEnumerable)original)
                add.Invoke(twin, [Copy(item)]);
        }
        return twin;
    }
}
