using Korvel.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs;

/// <summary>The dates that playthroughs of the outbreak's base start on, and the way there.</summary>
internal static class OutbreakWeekend
{
    /// <summary>A Saturday noon, inside the weekend window.</summary>
    public static readonly DateTime Saturday = new(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// From the camp to the quarantine zone, waiting until it takes input: the first visit opens the zone's cards with a
    /// word on them, which a tap closes, and Esc the cards.
    /// </summary>
    public static void GoToTheZone(Player player)
    {
        player.WaitForBase(withStaff: false);
        Game.GetEventController(CenterType.ZombieEvent)!.TravelToEventCenter().Forget();
        player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.ZombieEvent, "the zone to load", 30);
        player.WaitForBase(withStaff: false, inputFree: true);
        player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.EventCardsScreen), "the zone's cards", 10);
        player.Wait(1);
        player.Tap(new System.Numerics.Vector2(200, 200));
        player.Wait(0.5);
        player.Back();
    }
}
