/*
 * Sets up the surroundings of the live-ops tests: the constructor registers an event recorder, the
 * local service, the catalogue and settings whose game id and key match it. A test then adjusts
 * the catalogue or the service and calls StartLiveOps, which builds the controller and runs its
 * preparation to the end. Service, controller and hand-made offers read the same Now, so assigning
 * it moves time for them together.
 */
using Korvel.Offers.LiveOps;
using Korvel.Platform.LiveOps;
using Korvel.Platform.Services;
using Korvel.Services.Registry;
using Korvel.Tests.Analytics;

namespace Korvel.Tests.Offers.LiveOps;

/// <summary>A local live-ops service with a small catalogue of its own, and the game's controller in front of it.</summary>
public abstract class LiveOpsWorld : EngineTest
{
    protected readonly LocalLiveOps Service = new();
    private protected readonly EventRecorder Events;
    protected readonly LiveOpsCatalog Catalog = new() { gameId = "game", publicKey = "key" };
    protected readonly KorvelDefaultProfileManager Filler = new();
    /// <summary>
    /// Null until StartLiveOps has run.
    /// </summary>
    protected LiveOpsController Controller = null!;

    protected LiveOpsWorld()
    {
        Events = EventRecorder.Register();
        PlatformProviders.LiveOps = Service;
        // The lambda reads Now on each call, so the service sees a time that a test sets later.
        Service.Clock = () => Now;
        // The factory returns this one Catalog object, so offers or a key changed by a test before
        // the start are what gets loaded.
        AssetCatalog.RegisterResource(LiveOpsCatalog.ResourcePath, () => Catalog);
        AssetCatalog.RegisterResource("picture", () => Sprite.White);
        ServicesRegistry.Register(
            new LiveOpsSettings
            {
                apiGameId = "game",
                publicKey = "key",
                environment = LiveOpsEnvironment.Development,
                offerIds = ["pack_product"],
            }
        );
    }

    /// <summary>
    /// Fixed, so that end times and durations come out the same on each run; it moves only when a
    /// test assigns it.
    /// </summary>
    protected DateTime Now { get; set; } = new(2026, 3, 2, 15, 42, 10);

    protected void StartLiveOps(IOfferGameImplementation? game = null)
    {
        // Without a game from the test, the game's real offer implementation is used.
        Controller = new LiveOpsController(
            new MessageBroker(),
            Filler,
            game ?? new KorvelOfferGameImplementation(),
            new KorvelLiveOpsLogger(),
            () => Now
        );
        var startup = Korvel.Core.StateMachines.SequenceSSM.CreateAndRun(Controller.Prepare());
        StepUntil(() => startup.IsFinished);
        // The service's data arrive a frame after the sign-in.
        Step(3);
    }

    /// <summary>The start-up's stages as "state status" lines, with " time" when the seconds were sent.</summary>
    protected List<string> Stages() =>
        [
            .. Events
                .Of("liveops_initialization")
                .Select(line =>
                {
                    // For example "state=Init status=Failed error=X" becomes "Init Failed". The
                    // space in " time=" keeps a field whose name merely ends in "time" from
                    // counting.
                    var stage = System.Text.RegularExpressions.Regex.Match(line, "^state=(\\S+) status=(\\S+)");
                    return $"{stage.Groups[1]} {stage.Groups[2]}" + (line.Contains(" time=") ? " time" : "");
                }),
        ];

    /// <summary>
    /// Derives the names tests assert on from the id: "gift" gives the offer name "offer.gift" and
    /// the store item "gift_item". Leaving out the price gives an empty one, and naming a field
    /// twice throws in ToDictionary.
    /// </summary>
    protected static LiveOpsOfferModel Offer(
        string id,
        IReadOnlyList<LiveOpsItem> reward,
        LiveOpsPrice? price = null,
        params (string, string)[] fields
    ) =>
        new(
            id,
            KorvelOffer.TypeName,
            $"offer.{id}",
            "picture",
            new LiveOpsStoreItem($"{id}_item", price ?? new LiveOpsPrice(), reward),
            fields.ToDictionary(f => f.Item1, f => f.Item2)
        );
}
