using Korvel.Agents.Observing;
using Korvel.Desktop.Startup;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The screens about people and missions in the running first base: the recruits' list empty and sorted three ways, the mission
/// map with a closed and an open mission and its panel, the party being picked and sent, and one recruit watched.
/// </summary>
internal sealed class AgentScreensPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        GameLauncher.Boot();
        Until(
            studio,
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && !App.InputController.IsRestricted
                && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "the first base to run",
            30
        );
        var screens = UiManager.Instance!;
        screens.ShowUiElement(UiElementType.RecruitsScreen);
        studio.Advance(1);
        studio.Save("recruits-none");
        screens.HideUiElement(UiElementType.RecruitsScreen);
        studio.Advance(0.5);

        var center = Game.CurrentCenter!;
        center.Hangar!.ForceBuild();
        Until(studio, () => Settled().Count >= 3, "three recruits to settle in", 900);
        var recruits = Settled();
        recruits[0].RecruitRankController.Test_RankUp();
        recruits[1].DeserterController!.SetUnrest(2);
        recruits[2].AddContract();
        recruits[2].DefenceStats!.ReceiveDamage(recruits[2].GetStat(Korvel.Agents.Stats.Stat.MaxHp) * 0.7f, true);

        screens.ShowUiElement(UiElementType.RecruitsScreen);
        studio.Advance(1);
        studio.Save("recruits");
        Tap(studio, "SortByUnrest");
        studio.Save("recruits-unrest");
        Tap(studio, "SortByProgress");
        Tap(studio, "SortByProgress");
        studio.Save("recruits-progress");
        screens.HideUiElement(UiElementType.RecruitsScreen);
        studio.Advance(0.5);

        var watched = recruits[0];
        center.ObservingModeController.OnObservingRequestedFor(watched);
        studio.Advance(3);
        studio.Save("watch");
        center.ObservingModeController.SetObservableMode();
        studio.Advance(0.5);

        screens.ShowUiElement(UiElementType.MissionMap);
        studio.Advance(1);
        studio.Save("map");
        Tap(studio, "(2, -1)");
        studio.Save("map-closed");
        Tap(studio, "(0, 0)");
        studio.Save("map-start");
        Tap(studio, "(1, 0)");
        studio.Save("map-mission");
        Tap(studio, "MissionButton");
        studio.Save("party");
        Tap(studio, "Transport1");
        var party = recruits.OrderByDescending(r => r.GetStat(Korvel.Agents.Stats.Stat.Power)).Take(3);
        foreach (var recruit in party)
            Tap(studio, recruit.Passport!.GetFullName());
        studio.Save("party-picked");
        Tap(studio, "Send");
        studio.Advance(1);
        studio.Save("map-sent");
        screens.HideUiElement(UiElementType.MissionMap);
        studio.Advance(0.5);
    }

    private static List<RecruitController> Settled() =>
        [
            .. Game.CurrentCenter!.RecruitFellowship.Recruits.OfType<RecruitController>()
                .Where(recruit => recruit.IsSettled),
        ];

    private static void Until(Studio studio, Func<bool> condition, string what, double maxSeconds)
    {
        for (var waited = 0.0; !condition(); waited += 0.5)
        {
            if (waited > maxSeconds)
                throw new InvalidOperationException($"Gave up waiting for {what}.");
            studio.Advance(0.5);
        }
    }

    /// <summary>Taps what a player would, through the real pointer, and lets the screen settle.</summary>
    private static void Tap(Studio studio, string target)
    {
        var point = Driving.Sight.Find(target) ?? throw new InvalidOperationException($"No '{target}' to tap.");
        PointerInput.MoveTo(point);
        PointerInput.Press();
        studio.Advance(1.0 / EngineLoop.FramesPerSecond);
        PointerInput.Release();
        studio.Advance(0.6);
    }
}
