using System.Reflection;

namespace Korvel.Services.Registry;

public static class TypeExtensions
{
    /// <summary>
    /// The loaded assemblies that can use what this one defines: itself and those that refer to it. Only they can
    /// hold a type marked with one of its attributes, or one that derives from its types. Assemblies generated while
    /// running are left out.
    /// </summary>
    public static IEnumerable<Assembly> Users(this Assembly definer)
    {
        var name = definer.GetName().Name;
        return AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly =>
                assembly == definer
                || (!assembly.IsDynamic && Array.Exists(assembly.GetReferencedAssemblies(), used => used.Name == name))
            );
    }

    /// <summary>The types an assembly defines, or none when they cannot be read.</summary>
    public static IReadOnlyList<Type> SafeGetTypes(this Assembly assembly) =>
        Safely(assembly, static assembly => assembly.GetTypes());

    /// <summary>
    /// The types of an assembly that carry the attribute or derive from a class that does, or none when they cannot
    /// be read. Only they are loaded, so a scan for one attribute finds what <see cref="SafeGetTypes"/> would have
    /// given it without loading every class.
    /// </summary>
    public static IReadOnlyList<Type> SafeGetTypesMarked(this Assembly assembly, Type attribute) =>
        Safely(assembly, assembly => MarkedTypes.In(assembly, attribute, orBases: true));

    private static IReadOnlyList<Type> Safely(Assembly assembly, Func<Assembly, IReadOnlyList<Type>> read)
    {
        try
        {
            return read(assembly);
        }
        catch (Exception error)
            when (error
                    is ReflectionTypeLoadException
                        or TypeLoadException
                        or FileNotFoundException
                        or FileLoadException
                        or BadImageFormatException
            )
        {
            Log.Warning(
                $"The types of {assembly.GetName().Name} cannot be read, so it offers no services: {error.Message}"
            );
            return [];
        }
    }
}
