/*
 * Starts the real game once for each named failure and checks that it still reaches a playable,
 * new base. The theory takes its names from Failures, and Fail turns a name into a switch on a
 * local provider or into a bad file on disk. Fail runs inside the player's Boot callback, just
 * before GameLauncher.Boot, so the fault is in place when start-up first calls the service.
 */
using Korvel.Desktop.Startup;
using Korvel.Platform.Ads;
using Korvel.Platform.Analytics;
using Korvel.Platform.Cloud;
using Korvel.Platform.LiveOps;
using Korvel.Platform.Online;
using Korvel.Platform.Services;
using Korvel.Platform.Stores;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Analytics;

/// <summary>The real game started with one outside service failing at a time: start-up waits for each, so each must answer.</summary>
public sealed class FailingServicesPlayTests
{
    /// <summary>
    /// The switch in Fail matches these strings exactly and has no default case. A name added here
    /// without its case there would start a game in which nothing fails, and the test would pass
    /// without proving anything.
    /// </summary>
    public static TheoryData<string> Failures =>
        [
            "ads",
            "crash reporter",
            "social",
            "cloud sign-in",
            "cloud slot",
            "damaged cloud slot",
            "online services",
            "store update",
            "unwritable logs",
            "live-ops",
            "live-ops sign-in",
        ];

    /// <summary>
    /// The casts need the local implementations to be installed as providers already; any other
    /// implementation would throw InvalidCastException before the game boots.
    /// </summary>
    private static void Fail(string service)
    {
        switch (service)
        {
            case "ads":
                ((LocalAdNetwork)PlatformProviders.AdNetwork).FailsLoads = true;
                break;
            case "crash reporter":
                ((LocalMobileAnalytics)PlatformProviders.MobileAnalytics).Fails = true;
                break;
            case "social":
                ((LocalSocialPlatform)PlatformProviders.SocialPlatform).Fails = true;
                break;
            case "cloud sign-in":
                ((LocalSavedGames)PlatformProviders.SavedGames).FailsSignIn = true;
                break;
            case "cloud slot":
                ((LocalSavedGames)PlatformProviders.SavedGames).FailsOpen = true;
                break;
            case "damaged cloud slot":
                // The folder comes first, because writing a file does not create its directory.
                Directory.CreateDirectory(LocalSavedGames.Folder);
                File.WriteAllBytes(LocalSavedGames.DataFile("PGSAutosave"), [0, 0, 7, 7, 7]);
                // The details are well-formed while the data beside them is only five bytes. Read
                // as .NET ticks, the played time is about 27.8 hours, far above the two minutes
                // allowed at the end of the test, so a game that took its time from this copy
                // would be noticed.
                File.WriteAllText(LocalSavedGames.MetaFile("PGSAutosave"), """{"played_ticks":"999999999999"}""");
                break;
            case "online services":
                ((LocalOnlineServices)PlatformProviders.OnlineServices).Fails = true;
                break;
            case "store update":
                ((LocalStore)PlatformProviders.Update).Failure = StoreFailure.Throws;
                break;
            case "live-ops":
                ((LocalLiveOps)PlatformProviders.LiveOps).Fails = true;
                break;
            case "live-ops sign-in":
                ((LocalLiveOps)PlatformProviders.LiveOps).FailsSignIn = true;
                break;
            case "unwritable logs":
                // A file where the logs' folder should be: no log can be created.
                File.WriteAllText(Path.Combine(Application.DataPath, "analytics"), "");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void The_game_starts_and_plays_whichever_outside_service_fails(string service)
    {
        using var player = new Player(
            new PlayerOptions
            {
                Boot = () =>
                {
                    Fail(service);
                    GameLauncher.Boot();
                },
            }
        );
        // This message is allowed in each run, not only in the one for "store update".
        player.AllowError("The store's service is not bound.");

        // HasGameCycleController is tested first, so the controllers after it are not touched
        // until they exist. The pattern on CurrentCenter also fails on null, which keeps the wait
        // going until there is a base whose time is active.
        player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && !App.InputController.IsRestricted
                && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "a running base",
            maxSeconds: 60
        );
        player.Expect("Missions");
        // The base came from a new game, not from the damaged or unreachable cloud copy.
        Assert.InRange(Game.GameInstanceController!.TotalTimePlayed.TotalMinutes, 0, 2);
    }
}
