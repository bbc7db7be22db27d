using System.Runtime.CompilerServices;

namespace Korvel.Desktop.Startup;

/// <summary>
/// Makes, on worker threads while the window opens, the content that comes out the same in every run and is kept for
/// the whole process, such as the people's baked clips, so that the first scenes find it made.
/// </summary>
public static class ContentWarmup
{
    private static readonly Type[] MadeOnce =
    [
        typeof(Korvel.Content.People.PersonAnimations),
        typeof(Korvel.Core.Entities.Component),
        typeof(Korvel.Content.Economy.Cards.CharacterCards),
        typeof(Korvel.Content.Services.TextKit),
    ];

    /// <summary>A failure shows where the type is first used, as it would without the warm-up.</summary>
    public static void Start()
    {
        foreach (var type in MadeOnce)
            _ = Task.Run(() => RuntimeHelpers.RunClassConstructor(type.TypeHandle));
    }
}
