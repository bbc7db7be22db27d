/*
 * Gathers the clips of people into two controllers, one for the living and one for zombies. States
 * come by reflection from three classes, then from the weapons and the range. The zombie
 * controller lists its own renamed states first, and UnionBy keeps the first of each name, so they
 * win over the human ones.
 */
using static Korvel.Content.People.ClipKit;

namespace Korvel.Content.People;

/// <summary>The controller that all people share.</summary>
public static class PersonAnimations
{
    /// <summary>Every state, "Idle" first.</summary>
    public static IReadOnlyList<PersonState> States { get; } =
    [
        .. DeclaredBy(typeof(Everyday), typeof(Chores), typeof(Drills)).OrderBy(state => state != Everyday.Idle),
        .. WeaponStates.All.SelectMany(weapon => weapon.States),
        .. RangePractice.All,
    ];

    /// <summary>
    /// Reads States, and Zombie reads this in turn. Initialisers run from top to bottom, so the
    /// three must keep this order.
    /// </summary>
    public static AnimationController Human { get; } = Controller("Person", States.Select(Bake));

    /// <summary>The same states, but the standard ones keep a zombie hunched, and one more to get up from the dead.</summary>
    public static AnimationController Zombie { get; } =
        Controller(
            "Zombie",
            new[]
            {
                WeaponStates.Claws.Ready with
                {
                    Name = Everyday.Idle.Name,
                },
                WeaponStates.Claws.Walk with
                {
                    Name = Everyday.Walk.Name,
                },
                WeaponStates.Claws.Run with
                {
                    Name = Everyday.Run.Name,
                },
                Rising.Rise,
            }
                .Select(Bake)
                .UnionBy(Human.States, state => state.Name)
        );

    private static AnimationController Controller(string name, IEnumerable<AnimationState> states) =>
        new()
        {
            Name = name,
            States = [.. states],
            Parameters = [new(WalkSpeed, UsualWalk), new(RunSpeed, UsualRun), new("Speed")],
        };

    /// <summary>
    /// GetFields returns public fields only, and OfType drops other values, such as the number in
    /// Drills.BarHeight.
    /// </summary>
    private static IEnumerable<PersonState> DeclaredBy(params Type[] lists) =>
        lists.SelectMany(list => list.GetFields()).Select(field => field.GetValue(null)).OfType<PersonState>();
}
