namespace Korvel.Core.Entities;

public static class ComponentExtensions
{
    public static T Copy<T>(this T component)
        where T : Component => (T)component.Clone();
}
