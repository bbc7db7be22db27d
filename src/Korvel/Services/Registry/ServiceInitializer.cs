namespace Korvel.Services.Registry;

/// <summary>Registers every authored asset service before the first scene loads.</summary>
public static class ServiceInitializer
{
    /// <summary>Found once for the process, since its assemblies never change, and in their order.</summary>
    private static readonly Type[] Services = [.. MarkedTypes().Where(typeof(IAssetService).IsAssignableFrom)];

    /// <summary>Runs once per launch, after the content has filled the asset catalogue.</summary>
    public static void OnBeforeSceneLoad()
    {
        foreach (var type in Services)
        {
            // A missing asset leaves its slot empty: services are optional until someone needs them.
            var attribute = (ServiceAttribute)
                Attribute.GetCustomAttribute(type, typeof(ServiceAttribute), inherit: true)!;
            attribute.Load()?.Register();
        }
    }

    private static IEnumerable<Type> MarkedTypes() =>
        from assembly in typeof(ServiceAttribute).Assembly.Users()
        from type in assembly.SafeGetTypesMarked(typeof(ServiceAttribute))
        where Attribute.IsDefined(type, typeof(ServiceAttribute), inherit: true)
        select type;
}
