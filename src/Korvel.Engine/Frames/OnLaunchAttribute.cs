using System.Reflection;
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

    private static readonly Action[] Hooks =
    [
        .. from assembly in Assemblies
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
        from method in type.GetMethods(Statics)
        where method.IsDefined(typeof(OnLaunchAttribute), inherit: false)
        orderby method.GetCustomAttribute<OnLaunchAttribute>()!.Order
        select method.CreateDelegate<Action>(),
    ];

    internal static void RunAll()
    {
        foreach (var hook in Hooks)
            hook();
    }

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
