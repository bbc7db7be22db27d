using System.Text.Json;
using Korvel.Desktop.Startup;

namespace Korvel.Playtest;

/// <summary>Finds the pages and scenarios of this tool, so that adding one is adding a file.</summary>
internal static class Discovery
{
    /// <summary>Each class that implements the interface, by its name in kebab case without the suffix.</summary>
    public static SortedDictionary<string, Type> All<T>(string suffix) =>
        new(
            typeof(Discovery)
                .Assembly.GetTypes()
                .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
                .ToDictionary(type =>
                    JsonNamingPolicy.KebabCaseLower.ConvertName(
                        type.Name.EndsWith(suffix) ? type.Name[..^suffix.Length] : type.Name
                    )
                )
        );

    /// <summary>Those with one of the names, or all of them when no name is given.</summary>
    public static List<(string Name, Func<T> Create)> Choose<T>(string suffix, string[]? names)
    {
        var all = All<T>(suffix);
        return [.. (names is [_, ..] ? names : [.. all.Keys]).Select(name => (name, Maker(name)))];

        Func<T> Maker(string name) =>
            all.TryGetValue(name, out var type)
                ? () => (T)Activator.CreateInstance(type)!
                : throw new PlainException($"'{name}' is none of: {string.Join(", ", all.Keys)}.");
    }
}
