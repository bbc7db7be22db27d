using System.Globalization;
using System.Reflection;
using Korvel.Core.Attributes;

namespace Korvel.Core.Types;

/// <summary>
/// The registry from alias to class and back, built once from the game's own classes. Two classes with one alias stop
/// it, and then every use fails, so the game cannot start with an ambiguous save format.
/// </summary>
public static class TypeUtilities
{
    private static readonly Dictionary<TypeAlias, Type> AliasMap = new(TypeAliasEqualityComparer.Instance);
    private static readonly Dictionary<Type, TypeAlias> ClassMap = [];
    private static readonly List<Type> Aliased = [];
    private static readonly Lazy<Type[]> AllClasses = new(typeof(TypeUtilities).Assembly.GetTypes);

    static TypeUtilities()
    {
        // Only the classes that can carry an alias are loaded: loading every class of the game takes a good part of
        // the start, and everything that makes a component waits for this.
        var found = MarkedTypes.In(typeof(TypeUtilities).Assembly, typeof(TypeAliasAttribute), orBases: true);
        foreach (var type in found)
        {
            if (type.GetCustomAttribute<TypeAliasAttribute>(inherit: true) is not { } declared)
                continue;
            // Add, not set: a second class under one alias must fail the build.
            AliasMap.Add(declared.typeAlias, type);
            ClassMap.Add(type, declared.typeAlias);
            Aliased.Add(type);
        }
    }

    /// <summary>Every class of the game's own code, in declaration order.</summary>
    public static IReadOnlyList<Type> ProjectAssembly => AllClasses.Value;

    /// <summary>Every class of the game's own code that has an alias, its own or its base's, in declaration order.</summary>
    public static IReadOnlyList<Type> AliasedClasses => Aliased;

    public static TypeAlias GetTypeAlias(Type type) => ClassMap.GetValueOrDefault(type);

    public static TypeAlias GetTypeAlias<T>() => GetTypeAlias(typeof(T));

    public static TypeAlias GetStrictTypeAlias(Type type) =>
        ClassMap.TryGetValue(type, out var alias)
            ? alias
            : throw new InvalidOperationException($"Тип {type.Name} не имеет атрибута {nameof(TypeAliasAttribute)}");

    public static TypeAlias GetStrictTypeAlias<T>() => GetStrictTypeAlias(typeof(T));

    /// <summary>An exact member name, or a decimal number whether or not a member has it.</summary>
    public static TypeAlias GetTypeAlias(string text)
    {
        if (ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return (TypeAlias)number;
        if (Enum.GetNames<TypeAlias>().Contains(text, StringComparer.Ordinal))
            return Enum.Parse<TypeAlias>(text);
        Log.Error(
            "Для строкового обозначения типа ["
                + text
                + "] нет аналога в перечислении TypeAlias. Значение строки должно в точности совпадать со значением из перечисления TypeAlias"
        );
        return TypeAlias.None;
    }

    public static Type? GetTypeForAlias(TypeAlias alias) => AliasMap.GetValueOrDefault(alias);

    /// <summary>A new instance made by the class's parameterless constructor.</summary>
    public static object? GetTypeAliasInstance(TypeAlias alias) =>
        GetTypeForAlias(alias) is { } type ? Activator.CreateInstance(type, nonPublic: true) : null;

    /// <summary>A blank instance: no constructor or field initialiser has run. Saved objects are restored into these.</summary>
    public static object? GetUninitializedObject(TypeAlias alias) =>
        GetTypeForAlias(alias) is { } type ? Cloner.Blank(type) : null;

    public static T? GetUninitializedObject<T>(TypeAlias alias) =>
        GetUninitializedObject(alias) is { } blank ? (T)blank : default;

    public static bool HasAttribute(MemberInfo member, Type attribute) => member.IsDefined(attribute, inherit: true);

    public static bool HasAttribute<TAttribute>(MemberInfo member)
        where TAttribute : Attribute => member.IsDefined(typeof(TAttribute), inherit: true);

    public static string BindingName(Type type) => type.GetCustomAttribute<NameBindingAttribute>()?.name ?? "";

    /// <summary>Project classes by binding name; two classes with one name fail with a duplicate-key error.</summary>
    public static Dictionary<string, Type> GetBindings(Func<Type, bool> filter)
    {
        var bindings = new Dictionary<string, Type>();
        foreach (var type in ProjectAssembly)
        {
            if (filter(type) && BindingName(type) is { Length: > 0 } name)
                bindings.Add(name, type);
        }
        return bindings;
    }

    /// <summary>Project classes that declare an alias themselves; a duplicate fails with a duplicate-key error.</summary>
    public static Dictionary<TypeAlias, Type> GetTypeAliases(Func<Type, bool> filter)
    {
        var aliases = new Dictionary<TypeAlias, Type>(TypeAliasEqualityComparer.Instance);
        foreach (var type in ProjectAssembly)
        {
            if (filter(type) && type.GetCustomAttribute<TypeAliasAttribute>(inherit: false) is { } declared)
                aliases.Add(declared.typeAlias, type);
        }
        return aliases;
    }

    /// <summary>Drops the handlers kept in the private static events of every project class derived from the given one.</summary>
    public static void ClearStaticEventsInDerived(Type baseType)
    {
        foreach (var type in ProjectAssembly)
        {
            if (type == baseType || !baseType.IsAssignableFrom(type) || type.ContainsGenericParameters)
                continue;
            foreach (
                var field in type.GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            )
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType) && !field.IsInitOnly && !field.IsLiteral)
                    field.SetValue(null, null);
            }
        }
    }

    /// <summary>Public constants of exactly type T on the class and its bases, in declaration order.</summary>
    public static List<T> GetAllPublicConstantValues<T>(Type type)
    {
        var values = new List<T>();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy))
        {
            if (field.IsLiteral && field.FieldType == typeof(T))
                values.Add((T)field.GetRawConstantValue()!);
        }
        return values;
    }

    public static List<string> GetDerivedTypesBindingNames<T>()
    {
        var names = new List<string>();
        foreach (var type in ProjectAssembly)
        {
            if (type != typeof(T) && typeof(T).IsAssignableFrom(type) && BindingName(type) is { Length: > 0 } name)
                names.Add(name);
        }
        return names;
    }

    public static List<string> GetDerivedTypesBindingNamesByConstStrings<T>()
    {
        var names = new List<string>();
        foreach (var type in ProjectAssembly)
        {
            if (type != typeof(T) && !type.IsAbstract && typeof(T).IsAssignableFrom(type))
                names.AddRange(GetAllPublicConstantValues<string>(type));
        }
        return names;
    }
}
