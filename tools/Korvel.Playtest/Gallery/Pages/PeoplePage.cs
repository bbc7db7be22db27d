/*
 * Pictures the whole cast in three poses, as busts and as full-length cards, then every animation
 * state on pages of its own. The cast's figures are reused between poses and destroyed before the
 * sheets, which build from the costumes instead. Each states page chooses a performer and a hand
 * item from the state's name, freezes everybody at a telling moment, saves and clears up for the
 * next page.
 */
using Korvel.Content.Models;
using Korvel.Content.People;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Playtest.Gallery;

/// <summary>Every person in several poses, their portraits, and every state of the shared controller.</summary>
public sealed class PeoplePage : IGalleryPage
{
    /// <summary>
    /// Each dress appears twice, once for either value of the first argument of Looks.Of, with the
    /// dress's number as the second.
    /// </summary>
    private static readonly Costume[] Everyone =
    [
        .. Enum.GetValues<RecruitDress>()
            .SelectMany(dress =>
                new[]
                {
                    Cast.Recruit(Looks.Of(false, (int)dress), dress),
                    Cast.Recruit(Looks.Of(true, (int)dress), dress),
                }
            ),
        Cast.Sergeant(),
        Cast.Engineer(),
        Cast.Cook(),
        Cast.Medic(),
        Cast.Mechanic(),
        Cast.Cleaner(),
        Cast.Sentinel(),
        Cast.Sentinel(damaged: true),
        Cast.Officer(),
        Cast.Raider(),
        Undead.Walker(),
        Undead.Walker(1),
        Undead.Hunter(),
        Undead.Reaper(),
        Undead.Bloater(),
    ];

    public void Show(Studio studio)
    {
        var cast = studio.Grid(Everyone.Select(costume => Facing(costume.Build(), 200)), 8.5f, Columns(9));
        foreach (
            var (state, name) in new[]
            {
                (Everyday.Idle, "idle"),
                (Everyday.Run, "running"),
                (Everyday.Death, "fallen"),
            }
        )
        {
            cast.ForEach(person => person.Require<AnimationDriver>().Play(state));
            studio.Advance(1.15);
            studio.Save(name);
        }
        cast.ForEach(person => person.DestroyNow());

        studio.SaveSheet(Everyone.Select(costume => Portraits.Bust(costume)), 160, 9, "portraits");
        // Zombies are posed walking with claws, and everyone else saluting.
        studio.SaveSheet(
            Everyone.Select(costume =>
                Portraits.FullLength(costume, costume.IsZombie ? WeaponStates.Claws.Walk : Chores.Salute, .3)
            ),
            200,
            9,
            "cards"
        );
        // At most 32 states go on a page; 70 would give states-1 and states-2 full and states-3
        // with 6.
        foreach (var (page, states) in PersonAnimations.States.Chunk(32).Index())
            ShowStates(studio, states, $"states-{page + 1}");
    }

    /// <summary>A tall window takes a third or a half as many, so that people stay as large as in a wide one.</summary>
    private static int Columns(int wide) =>
        Screen.Aspect >= 1 ? wide
        : wide % 3 == 0 ? wide / 3
        : wide / 2;

    private static void ShowStates(Studio studio, PersonState[] states, string name)
    {
        // Eight columns in a wide window become four in a tall one, as 8 does not divide by three.
        // The grid keeps the order of the states, which the Zip below relies on.
        var people = studio.Grid(states.Select(state => Facing(Performer(state), 165)), 9.5f, Columns(8));
        foreach (var (person, state) in people.Zip(states))
        {
            var driver = person.Require<AnimationDriver>();
            // Starts at the state's last event, the moment it acts, or at .55 when it has none.
            driver.Play(state, state.Events.Length > 0 ? (float)state.Events[^1].At : .55f);
            // Stops the animation, so the advance before the save does not carry the pose past
            // that moment.
            driver.Speed = 0;
        }
        studio.Advance(.1);
        studio.Save(name);
        people.ForEach(person => person.DestroyNow());
    }

    private static Figure Performer(PersonState state)
    {
        // The match is on the start of the name and is case-sensitive.
        var costume = state.Name.StartsWith("zombie")
            ? Undead.Walker()
            : Cast.Recruit(Looks.Men[0], RecruitDress.Urban);
        return costume.Build().Holding(ItemFor(state.Name));
    }

    /// <summary>
    /// Matches either the first word before an underscore or the whole name, and the first fitting
    /// arm wins. A name such as "rifle_aim" gives a rifle, whereas "sit_read" has the first word
    /// "sit" and is caught by its full name. Unlisted states get empty hands.
    /// </summary>
    private static Model ItemFor(string state) =>
        (state, state.Split('_')[0]) switch
        {
            (_, "pistol") => WeaponModels.Pistol(),
            (_, "rifle") => WeaponModels.Rifle(),
            (_, "shotgun") => WeaponModels.Shotgun(),
            (_, "bazooka") => WeaponModels.Bazooka(),
            (_, "club" or "split") => WeaponModels.Axe(),
            ("walk_with_something", _) => HandItems.Tray(),
            ("stand_with_something", _) => HandItems.Pot(),
            ("read" or "sit_read", _) => HandItems.Book(),
            ("cook" or "serve", _) => HandItems.Ladle(),
            ("eat", _) => HandItems.Spoon(),
            ("drink", _) => HandItems.Cup(),
            ("hammer", _) => HandItems.Hammer(),
            ("repair", _) => HandItems.Wrench(),
            ("treat", _) => HandItems.Syringe(),
            ("take_notes", _) => HandItems.Clipboard(),
            ("mop", _) => HandItems.Mop(),
            ("dig", _) => HandItems.Shovel(),
            ("binoculars", _) => HandItems.Binoculars(),
            ("lift", _) => HandItems.Barbell(),
            ("curl", _) => HandItems.Dumbbell(),
            _ => Model.Empty,
        };

    /// <summary>
    /// Turns the figure's own root and returns that same object, not a copy; the outbreak page uses
    /// it too.
    /// </summary>
    public static SceneObject Facing(Figure figure, float yaw)
    {
        figure.Root.Transform.LocalEulerAngles = new(0, yaw, 0);
        return figure.Root;
    }
}
