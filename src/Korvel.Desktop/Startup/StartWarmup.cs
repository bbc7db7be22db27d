using System.Runtime.CompilerServices;
using Korvel.Platform.LiveOps;

namespace Korvel.Desktop.Startup;

/// <summary>
/// Makes, on worker threads while the window opens, what comes out the same in every run and is kept for the whole
/// process: the people's clips, sampled, and other content made once, the typefaces and the drawing of their letters,
/// how the live-operations files and the profile are read, and the machinery of a web request. The first scenes and
/// frames then find it made.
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
        _ = Task.Run(PrepareWebRequests);
        _ = Task.Run(LocalLiveOps.PrepareFiles);
        _ = Task.Run(Korvel.Offers.LiveOps.LiveOpsProfileManager.PrepareDocument);
    }

    /// <summary>
    /// The first web request sets up the client's machinery, which the boot's fetch of the time would otherwise do while
    /// the game waits. This one is answered by a handler of its own and goes nowhere.
    /// </summary>
    private static void PrepareWebRequests()
    {
        using var client = new HttpClient(new AnsweredHere()) { Timeout = Timeout.InfiniteTimeSpan };
        using var request = new HttpRequestMessage(HttpMethod.Head, "https://localhost/");
        using var response = client
            .SendAsync(request, HttpCompletionOption.ResponseHeadersRead)
            .GetAwaiter()
            .GetResult();
        _ = response.Headers.TryGetValues("Date", out _);
    }

    private sealed class AnsweredHere : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            var response = new HttpResponseMessage(System.Net.HttpStatusCode.OK) { RequestMessage = request };
            response.Headers.TryAddWithoutValidation("Date", "Tue, 03 Mar 2026 12:00:00 GMT");
            return Task.FromResult(response);
        }
    }
}
