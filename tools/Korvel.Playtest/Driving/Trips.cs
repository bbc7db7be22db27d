using Korvel.Bases.Centers;
using Korvel.Shell.Holders;

namespace Korvel.Playtest.Driving;

/// <summary>
/// The ways between bases by taps, as a player takes them: the Bases button, the base's tab, found by dragging the
/// strip of tabs, and "Go there"; or, to the event's base, the event's button, "Got it" and "Go to the outbreak".
/// Each tap is told to <c>note</c>, for a record of what was done.
/// </summary>
public static class Trips
{
    /// <summary>Taps the way to the base and waits for it to load; false when the way is not open, as during an attack.</summary>
    public static bool Travel(Player player, string name, CenterType type, Action<string>? note = null)
    {
        var (door, tab, go) =
            type == CenterType.ZombieEvent
                ? ("EventButton", (string?)null, "EventTravel")
                : ("BasesButton", name, "GoThere");
        if (!TapIfThere(player, door, note))
            return false;
        if (tab is not null && !TapTab(player, tab, note))
            return false;
        // The event's screen tells how the outbreak works over its buttons on the first visit.
        if (tab is null && Sight.Find("Got it") is not null)
            TapIfThere(player, "Got it", note);
        if (!TapIfThere(player, go, note))
            return false;
        for (var waited = 0.0; waited < 30 && Game.CurrentCenter?.CenterType != type; waited += 0.5)
            player.Wait(0.5);
        return Game.CurrentCenter?.CenterType == type;
    }

    /// <summary>Taps an enabled button or a text once it shows, as a person waits a moment for a screen.</summary>
    public static bool TapIfThere(Player player, string target, Action<string>? note = null)
    {
        for (var waited = 0; waited < 4; waited++)
        {
            var button = player.Buttons.FirstOrDefault(seen => seen.Name == target);
            if (button is { IsEnabled: false })
                return false;
            if (Sight.Find(target) is { } point)
            {
                note?.Invoke($"tap {target}");
                player.Tap(point);
                player.Wait(0.5);
                return true;
            }
            player.Wait(0.5);
        }
        return false;
    }

    /// <summary>Finds a base's tab on the bases' map, dragging its strip both ways as a person looks along it.</summary>
    public static bool TapTab(Player player, string name, Action<string>? note = null)
    {
        for (var look = 0; look < 6; look++)
        {
            var tabs = player.Buttons.Where(button => button.Name == "CenterTab").OrderBy(tab => tab.Point.X).ToList();
            if (tabs.FirstOrDefault(tab => tab.Text.StartsWith(name, StringComparison.Ordinal)) is { } found)
            {
                note?.Invoke($"tap the tab of {name}");
                player.Tap(found.Point);
                player.Wait(0.5);
                return true;
            }
            if (tabs.Count < 2)
                return false;
            var (from, to) = look % 2 == 0 ? (tabs[0].Point, tabs[^1].Point) : (tabs[^1].Point, tabs[0].Point);
            note?.Invoke("drag along the bases' tabs");
            player.Drag(from, to);
            player.Wait(0.5);
        }
        return false;
    }
}
