/*
 * Takes one new game in the first base through the recruits' list, the watching of a recruit and
 * the mission map, saving a picture at each stop. The order matters: the list is pictured empty
 * before the hangar is built, and the later stops use the recruits who settle after that. Screens
 * are shown and hidden through the UiManager, while the controls inside them are tapped by name,
 * and a name that isn't found throws.
 */
using Korvel.Agents.Observing;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The screens about people and missions in the running first base: the recruits' list empty and sorted three ways, the mission
/// map with a closed and an open mission and its panel, the party being picked and sent, and one recruit watched.
/// </summary>
internal sealed class AgentScreensPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio, withStaff: false);
        var screens = UiManager.Instance!;
        screens.ShowUiElement(UiElementType.RecruitsScreen);
        studio.Advance(1);
        studio.Save("recruits-none");
        screens.HideUiElement(UiElementType.RecruitsScreen);
        studio.Advance(0.5);

        var center = Game.CurrentCenter!;
        center.HangarController!.ForceBuild();
        // Three is the least that works: indexes 0 to 2 are each given a different state below,
        // and three are picked for the party.
        game.Until(() => Settled().Count >= 3, "three recruits to settle in", 900);
        var recruits = Settled();
        recruits[0].RecruitRankController.Test_RankUp();
        recruits[1].DeserterController!.SetUnrest(2);
        recruits[2].AddContract();
        recruits[2].DefenceStats!.ReceiveDamage(recruits[2].GetStat(Korvel.Agents.Stats.Stat.MaxHp) * 0.7f, true);

        screens.ShowUiElement(UiElementType.RecruitsScreen);
        studio.Advance(1);
        studio.Save("recruits");
        // Tap runs the clock 0.6 seconds after the release, so the picture needs no wait of its
        // own.
        game.Tap("SortByUnrest");
        studio.Save("recruits-unrest");
        game.Tap("SortByProgress");
        game.Tap("SortByProgress");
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
        game.Tap("(2, -1)");
        studio.Save("map-closed");
        game.Tap("(0, 0)");
        studio.Save("map-start");
        game.Tap("(1, 0)");
        studio.Save("map-mission");
        game.Tap("MissionButton");
        studio.Save("party");
        game.Tap("Transport1");
        // The sort runs once, when the loop starts, so the taps inside the loop can't reorder the
        // party.
        var party = recruits.OrderByDescending(r => r.GetStat(Korvel.Agents.Stats.Stat.Power)).Take(3);
        foreach (var recruit in party)
            game.Tap(recruit.Passport!.GetFullName());
        studio.Save("party-picked");
        game.Tap("Send");
        studio.Advance(1);
        studio.Save("map-sent");
        screens.HideUiElement(UiElementType.MissionMap);
        studio.Advance(0.5);
    }
}
