using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace Korvel.Engine.Frames;

/// <summary>
/// Marks a static method without parameters that runs at every launch, before any content or scene. A class with
/// changeable statics resets them here. Of equal orders, an assembly's hooks run after those it builds on.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnLaunchAttribute : Attribute
{
    /// <summary>The order of the engine's core, which the other hooks may use.</summary>
    public const int Foundations = -100;

    public int Order { get; init; }
}

/// <summary>Finds the launch hooks of the engine and of every assembly that builds on it.</summary>
public static class LaunchHooks
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly Engine = typeof(LaunchHooks).Assembly;

    /// <summary>The engine first, and each assembly after those it refers to.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } = FindAssemblies();

    /// <summary>Every hook, in the order they run: by order, then by assembly, then as declared.</summary>
    public static IReadOnlyList<MethodInfo> Methods { get; } =
    [
        .. from assembly in Assemblies
        from method in MarkedIn(assembly)
        where method.IsStatic
        let type = method.DeclaringType!
        where !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
        orderby method.GetCustomAttribute<OnLaunchAttribute>()!.Order
        select method,
    ];

    private static readonly Action[] Hooks = [.. Methods.Select(method => method.CreateDelegate<Action>())];

    internal static void RunAll()
    {
        foreach (var hook in Hooks)
            hook();
    }

    /// <summary>
    /// The methods that carry the attribute, in the order of their declaration, read from the assembly's table of
    /// attributes: looking at every method of every type by reflection would cost a good part of the start.
    /// </summary>
    private static unsafe IEnumerable<MethodInfo> MarkedIn(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            throw new InvalidOperationException($"The metadata of {assembly.GetName().Name} cannot be read.");
        var reader = new MetadataReader(blob, length);
        var rows = new List<int>();
        foreach (var handle in reader.CustomAttributes)
        {
            var attribute = reader.GetCustomAttribute(handle);
            if (attribute.Parent.Kind == HandleKind.MethodDefinition && IsOnLaunch(reader, attribute.Constructor))
                rows.Add(MetadataTokens.GetRowNumber((MethodDefinitionHandle)attribute.Parent));
        }
        rows.Sort();
        return rows.Select(row =>
            (MethodInfo)
                assembly.ManifestModule.ResolveMethod(
                    MetadataTokens.GetToken(MetadataTokens.MethodDefinitionHandle(row))
                )!
        );
    }

    private static bool IsOnLaunch(MetadataReader reader, EntityHandle constructor) =>
        MarkedTypes.Is(reader, constructor, typeof(OnLaunchAttribute));

    private static List<Assembly> FindAssemblies()
    {
        var family = Engine.GetName().Name!.Split('.')[0];
        var found = new List<Assembly> { Engine };
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Where(each => IsOurs(each.GetName())))
            Visit(assembly);
        return found;

        bool IsOurs(AssemblyName name) => name.Name?.Split('.')[0] == family;

        void Visit(Assembly assembly)
        {
            if (found.Contains(assembly))
                return;
            foreach (var reference in assembly.GetReferencedAssemblies().Where(IsOurs))
                Visit(Assembly.Load(reference));
            found.Add(assembly);
        }
    }
}
