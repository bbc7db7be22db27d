namespace Korvel.Services.Utility;

/// <summary>An authored asset made of typed component assets.</summary>
public class CompositeSO : AuthoredAsset
{
    public List<SOComponent?> components = [];

    /// <summary>The data of the first authored (not made) component of type T, or null.</summary>
    public T? GetComponent<T>()
        where T : Component
    {
        foreach (var entry in components)
        {
            if (entry is SOComponent<T> authored)
                return authored.Get() as T;
        }
        return null;
    }

    public bool HasComponent<T>()
        where T : Component => components.Exists(entry => entry is SOComponent<T>);
}
