/*
 * Lines up six undead costumes in a grid, pictures the same figures walking and then attacking,
 * and ends with a sheet of their portraits made from the costumes.
 */
using Korvel.Content.Models;
using Korvel.Content.People;

namespace Korvel.Playtest.Gallery;

/// <summary>The three kinds of the dead that attack the event's base, beside the regular bases' three for comparison.</summary>
public sealed class OutbreakPage : IGalleryPage
{
    /// <summary>
    /// Order matters: with three columns, the first three costumes fill one row and the last three
    /// the other.
    /// </summary>
    private static readonly Costume[] Dead =
    [
        Undead.Carrier(),
        Undead.Stalker(),
        Undead.Juggernaut(),
        Undead.Walker(),
        Undead.Hunter(),
        Undead.Reaper(),
    ];

    public void Show(Studio studio)
    {
        var cast = studio.Grid(Dead.Select(costume => PeoplePage.Facing(costume.Build(), 200)), 9f, 3);
        cast.ForEach(person => person.Require<AnimationDriver>().Play(WeaponStates.Claws.Walk));
        studio.Advance(.6);
        studio.Save("walking");
        cast.ForEach(person => person.Require<AnimationDriver>().Play(WeaponStates.Claws.Attack));
        studio.Advance(.4);
        studio.Save("striking");
        cast.ForEach(person => person.DestroyNow());
        studio.SaveSheet(Dead.Select(costume => Portraits.Bust(costume)), 200, 3, "portraits");
    }
}
