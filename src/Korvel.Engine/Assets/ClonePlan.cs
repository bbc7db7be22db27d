using System.Reflection;
using System.Runtime.CompilerServices;

namespace Korvel.Engine.Assets;

/// <summary>What the cloner needs to know of one type, worked out once.</summary>
internal sealed class ClonePlan
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Scenes may be built on worker threads while the main thread clones.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ClonePlan> Plans = [];

    private readonly Type _type;
    private readonly bool _canConstruct;

    private ClonePlan(Type type)
    {
        _type = type;
        IsShared = IsPlain(type) || IsReferredTo(type);
        StartsAfresh = IsRunTimeState(type);
        // Only our own types keep their authored data in public fields; the standard library's are copied whole.
        _canConstruct =
            type.IsClass
            && type.Assembly != typeof(object).Assembly
            && type.GetConstructor(Own, Type.EmptyTypes) is not null;
    }

    public bool IsShared { get; }
    public bool StartsAfresh { get; }

    public Field[] AllFields =>
        field ??= [
            .. Lineage(_type)
                .SelectMany(type => type.GetFields(Own))
                .Select(info => new Field(info, IsPlain(info.FieldType))),
        ];

    public Field[] AuthoredFields => field ??= Array.FindAll(AllFields, each => IsAuthored(each.Info));

    public static ClonePlan Of(Type type)
    {
        if (!Plans.TryGetValue(type, out var plan))
            plan = Plans.GetOrAdd(type, static type => new ClonePlan(type));
        return plan;
    }

    /// <summary>True when assigning a value of the type is already a full copy.</summary>
    public static bool IsPlain(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type.IsPointer
        || type == typeof(string)
        || (type.IsValueType && type.GetFields(Own).All(info => IsPlain(info.FieldType)));

    public object? TryConstruct() => _canConstruct ? Activator.CreateInstance(_type, nonPublic: true) : null;

    private static bool IsReferredTo(Type type) =>
        type == typeof(SceneObject)
        || type.IsAssignableTo(typeof(SceneComponent))
        || type.IsAssignableTo(typeof(ISharedAsset))
        || type.IsAssignableTo(typeof(Delegate))
        || type.IsAssignableTo(typeof(MemberInfo));

    private static bool IsRunTimeState(Type type) =>
        type.IsAssignableTo(typeof(IStartsAfresh))
        || type.IsAssignableTo(typeof(Task))
        || type == typeof(CancellationTokenSource)
        || Lineage(type).Any(ancestor => ancestor.Assembly == typeof(Observable).Assembly);

    /// <summary>A property that only an initialiser can set is authored too.</summary>
    private static bool IsAuthored(FieldInfo info) =>
        info.IsPublic || info.IsDefined(typeof(ClonedAttribute)) || BacksInitProperty(info);

    private static bool BacksInitProperty(FieldInfo info) =>
        info is { IsInitOnly: true, Name: ['<', ..] }
        && info.IsDefined(typeof(CompilerGeneratedAttribute))
        && info.DeclaringType!.GetProperty(info.Name[1..info.Name.IndexOf('>')], Own) is { SetMethod: not null };

    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            yield return type;
    }

    public readonly record struct Field(FieldInfo Info, bool IsPlain);
}
