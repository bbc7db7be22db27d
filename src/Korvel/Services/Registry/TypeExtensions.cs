using System.Reflection;

namespace Korvel.Services.Registry;

public static class TypeExtensions
{
    /// <summary>The types an assembly defines, or none when they cannot be read.</summary>
    public static IReadOnlyList<Type> SafeGetTypes(this Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (Exception error)
            when (error
                    is ReflectionTypeLoadException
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
