using Korvel.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Screens.Agents.Relocation;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Recruits;

/// <summary>The bases' map over a weekend: the bases in their order, one still to come, and the event's base.</summary>
public sealed class BasesMapPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer(seed: 3, startUtc: OutbreakWeekend.Saturday);

    public void Dispose() => _player.Dispose();

    private static RelocationScreen Screen =>
        (RelocationScreen)UiManager.Instance!.GetActiveUiElement(UiElementType.RelocationScreen)!;

    private static List<string> Tabs() =>
        [.. Screen.carousel.Tabs.Where(tab => tab.SceneObject.ActiveSelf).Select(tab => tab.name.Text)];

    private void OpenMap()
    {
        _player.Tap("BasesButton");
        _player.WaitFor("You are here:");
        _player.Wait(0.5);
    }

    [Fact]
    public void A_locked_base_keeps_its_name_classified_and_the_event_s_base_leads_the_map_while_its_event_runs()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        OpenMap();
        // The outpost leads the map, open from the start; both later bases are locked, so neither gives its name away.
        Assert.Equal(["Outpost", "Camp Harrow", "Classified", "Classified"], Tabs());
        _player.Tap("Classified");
        _player.WaitFor("Finish the missions that lead there to open this base.");
        // Only the base whose way lies on this base's map offers that map.
        Assert.Equal(
            Screen.Selected!.CenterType == CenterType.Center2,
            Screen.relocationAccessPanel.missionsButton.SceneObject.ActiveSelf
        );
        _player.Back();
        _player.WaitUntil(() => !UiManager.Instance!.IsShowing(UiElementType.RelocationScreen), "the map to close", 5);

        Game.GetEventController(CenterType.ZombieEvent)!.TravelToEventCenter().Forget();
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.ZombieEvent, "the zone to load", 30);
        _player.WaitForBase(withStaff: false, inputFree: true);
        // The zone greets a first visit with its cards and a word on them: a tap closes the word, Esc the cards.
        _player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.EventCardsScreen), "the zone's cards", 10);
        _player.Wait(1);
        _player.Tap(new Vector2(200, 200));
        _player.Wait(0.5);
        _player.Back();
        _player.WaitUntil(
            () => !UiManager.Instance!.IsShowing(UiElementType.EventCardsScreen),
            "the cards to close",
            5
        );
        OpenMap();
        Assert.Equal(["Outpost", "Quarantine Zone", "Camp Harrow", "Classified", "Classified"], Tabs());
        Assert.Equal(CenterType.ZombieEvent, Screen.Selected!.CenterType);
        Pictures.Shots.Shot(_player, "bases-map-event");
    }
}
