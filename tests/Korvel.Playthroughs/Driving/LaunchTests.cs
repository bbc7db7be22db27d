using System.Reflection;
using System.Runtime.CompilerServices;
using Korvel.Desktop.Startup;

namespace Korvel.Playthroughs.Driving;

/// <summary>The game and its engine are static, so a launch must put back every static that play can change.</summary>
public sealed class LaunchTests : IDisposable
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>What a launch starts afresh; the program and the tools keep their window and options across launches.</summary>
    private static readonly string[] Launched = ["Korvel.Engine", "Korvel.Platform", "Korvel", "Korvel.Content"];

    /// <summary>Classes whose statics outlive launches on purpose.</summary>
    private static readonly Type[] Kept =
    [
        // Writes under way when the game quits finish after it, and their temporary files must not be named twice.
        typeof(SafeFile),
    ];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("korvel-test");

    public void Dispose()
    {
        EngineLoop.Quit();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void A_launch_resets_every_static_that_play_can_change()
    {
        Launch();
        var unreset = new List<string>();
        foreach (var field in ChangeableStatics().ToList())
        {
            var fresh = field.GetValue(null);
            if (!TryDirty(field.FieldType, fresh, out var dirty))
                continue;

            field.SetValue(null, dirty);
            try
            {
                Launch();
            }
            catch (Exception problem)
            {
                unreset.Add($"{Name(field)}: the launch failed on the changed value, {problem.GetType().Name}");
                field.SetValue(null, fresh);
                Launch();
                continue;
            }
            if (!IsLike(field.GetValue(null), fresh, dirty))
                unreset.Add(Name(field));
            field.SetValue(null, fresh);
        }

        foreach (var field in Collections().ToList())
        {
            var collection = field.GetValue(null)!;
            var count = Count(collection);
            if (!TryAddOne(collection))
                continue;
            Launch();
            if (Count(collection) != count)
                unreset.Add($"{Name(field)}: it keeps what play added");
        }

        Assert.True(unreset.Count == 0, $"A launch leaves these as play left them:\n{string.Join('\n', unreset)}");
    }

    private static IEnumerable<FieldInfo> ChangeableStatics() =>
        from field in OurStatics()
        where !field.IsLiteral && !field.IsInitOnly && !field.IsDefined(typeof(ThreadStaticAttribute))
        // Lambda caches are compiler-made too, but only auto-properties hold state.
        where !field.IsDefined(typeof(CompilerGeneratedAttribute)) || field.Name.EndsWith(">k__BackingField")
        select field;

    private static IEnumerable<FieldInfo> Collections() =>
        from field in OurStatics()
        where field.IsInitOnly && field.GetValue(null) is System.Collections.ICollection and not Array
        select field;

    private static IEnumerable<FieldInfo> OurStatics() =>
        from assembly in LaunchHooks.Assemblies
        where Launched.Contains(assembly.GetName().Name)
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        where !Kept.Contains(type)
        from field in type.GetFields(Statics)
        select field;

    private static int Count(object collection) => ((System.Collections.ICollection)collection).Count;

    private static bool TryAddOne(object collection)
    {
        var add = collection
            .GetType()
            .GetMethods()
            .FirstOrDefault(method =>
                method.Name is "Add" or "Enqueue" or "Push" && method.GetParameters().Length == 1
            );
        if (add is null)
            return false;
        var type = add.GetParameters()[0].ParameterType;
        if ((type.IsValueType ? Activator.CreateInstance(type) : AnotherOf(type)) is not { } item)
            return false;
        add.Invoke(collection, [item]);
        return true;
    }

    /// <summary>A value of the field's type that no launch would set: another object, number, text or flag.</summary>
    private static bool TryDirty(Type type, object? fresh, out object? dirty)
    {
        dirty = (type, fresh) switch
        {
            ({ IsValueType: false }, not null) when type != typeof(string) => AnotherOf(fresh.GetType()),
            ({ IsValueType: false }, null) when type != typeof(string) => AnotherOf(type),
            (_, string) or (_, null) when type == typeof(string) => "changed in play",
            (_, bool flag) => !flag,
            (_, int number) => number + 7,
            (_, long number) => number + 7,
            (_, float number) => number + 7,
            (_, double number) => number + 7,
            (_, Vector2 point) => point + Vector2.One,
            (_, Vector3 point) => point + Vector3.One,
            ({ IsEnum: true }, not null) => Enum.ToObject(type, Convert.ToInt64(fresh) + 1),
            _ => null,
        };
        return dirty is not null && !Equals(dirty, fresh);
    }

    /// <summary>A new object of the same class, when it has a constructor without parameters.</summary>
    private static object? AnotherOf(Type type) =>
        !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is { } constructor ? constructor.Invoke(null) : null;

    private static bool IsLike(object? now, object? fresh, object? dirty) =>
        !ReferenceEquals(now, dirty)
        && (fresh is null ? now is null : now is not null)
        && (fresh is null || !fresh.GetType().IsValueType && fresh is not string || Equals(now, fresh));

    private static string Name(FieldInfo field) =>
        $"{field.DeclaringType!.FullName}.{field.Name.Replace(">k__BackingField", "").TrimStart('<')}";

    /// <summary>Launches over the last launch without quitting it, as quitting would already use the changed value.</summary>
    private void Launch() => GameLauncher.Launch(new LaunchOptions(_folder.FullName, new SteppedClock()), window: null);
}
