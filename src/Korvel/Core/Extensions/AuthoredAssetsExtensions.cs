using Korvel.Core.Attributes;
using Korvel.Core.Types;

namespace Korvel.Core.Extensions;

public static class AuthoredAssetsExtensions
{
    /// <summary>A new asset of the game's first class under T that is bound to that name, or null, with an error, for none.</summary>
    public static T? GetAuthoredAssetInstance<T>(string bindingName)
        where T : AuthoredAsset
    {
        foreach (var type in TypeUtilities.ProjectAssembly)
        {
            if (
                !type.IsAbstract
                && typeof(T).IsAssignableFrom(type)
                && TypeUtilities.HasAttribute<NameBindingAttribute>(type)
                && TypeUtilities.BindingName(type) == bindingName
            )
                return (T)Activator.CreateInstance(type)!;
        }

        Log.Error($"No asset class is bound to the name '{bindingName}'.");
        return null;
    }
}
