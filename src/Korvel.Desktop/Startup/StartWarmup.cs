using System.Runtime.CompilerServices;
using Korvel.Platform.LiveOps;

namespace Korvel.Desktop.Startup;

/// <summary>
/// Makes, on worker threads while the window opens, what comes out the same in every run and is kept for the whole
/// process: the people's clips, sampled, and other content made once, the typefaces and the drawing of their letters, and
/// how the live-operations files and the profile are read. The first scenes and frames then find it made.
/// </summary>
public static class StartWarmup
{
    private static readonly Type[] MadeOnce =
    [
        typeof(Korvel.Core.Entities.Component),
        typeof(Korvel.Content.Economy.Cards.CharacterCards),
        typeof(Korvel.Services.Utility.Serializer),
        typeof(Korvel.Services.Registry.ServiceInitializer),
    ];

    private static readonly Typeface[] Typefaces =
    [
        Typeface.Regular,
        Typeface.Medium,
        Typeface.SemiBold,
        Typeface.Bold,
    ];

    /// <summary>A failure shows where the thing is first used, as it would without the warm-up.</summary>
    public static void Start()
    {
        _ = Task.Run(() => Korvel.Content.People.PersonAnimations.Human.BakeClips());
        foreach (var type in MadeOnce)
            _ = Task.Run(() => RuntimeHelpers.RunClassConstructor(type.TypeHandle));
        foreach (var typeface in Typefaces)
            _ = Task.Run(() => typeface.Ascent);
        _ = Task.Run(() => CoverageAtlas.WarmUp(Typeface.Bold));
        _ = Task.Run(LocalLiveOps.PrepareFiles);
        _ = Task.Run(Korvel.Offers.LiveOps.LiveOpsProfileManager.PrepareDocument);
    }
}
