/*
 * Holds the hooks found by LaunchHooks up against a plain reflection query over the same
 * assemblies, then looks at two fixture types. No hook is invoked here; the fixture hooks that
 * must not be found would throw if something ran them.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Korvel.Engine.Tests.Frames;

public class LaunchHookTests
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void A_launch_runs_every_static_hook_of_a_plain_type_by_its_order_then_by_assembly_then_as_declared()
    {
        // LINQ sorts stably, so methods of equal Order keep the sequence of the from clauses:
        // assembly, then type, then method.
        var marked =
            from assembly in LaunchHooks.Assemblies
            from type in assembly.GetTypes()
            where !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute), false)
            from method in type.GetMethods(Statics)
            where method.IsDefined(typeof(OnLaunchAttribute), false)
            orderby method.GetCustomAttribute<OnLaunchAttribute>()!.Order
            select method;

        Assert.Equal(marked, LaunchHooks.Methods);
        var here = LaunchHooks.Methods.Where(method => method.DeclaringType == typeof(Hooked)).Select(m => m.Name);
        // Last is declared first but has Order 10; the other two share the default and keep their
        // declared order.
        Assert.Equal([nameof(Hooked.First), nameof(Hooked.Second), nameof(Hooked.Last)], here);
        Assert.DoesNotContain(LaunchHooks.Methods, method => method.DeclaringType!.IsGenericType);
    }

    private sealed class Hooked
    {
        [OnLaunch(Order = 10)]
        public static void Last() { }

        [OnLaunch]
        public static void First() { }

        [OnLaunch]
        public static void Second() { }

        [OnLaunch]
        public void Instance() => throw new InvalidOperationException("A hook of an instance ran.");
    }

    private static class Generic<T>
    {
        [OnLaunch]
        public static void Never() => throw new InvalidOperationException(typeof(T).Name);
    }
}
