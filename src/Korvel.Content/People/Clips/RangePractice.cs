namespace Korvel.Content.People;

/// <summary>
/// Shooting on the range: the weapon's attack over and over, with a steady pause at the ready between shots, so that a
/// drill of many seconds is a string of shots rather than one.
/// </summary>
public static class RangePractice
{
    public static readonly PersonState Pistol = Practice(WeaponStates.Pistol, 1.4);
    public static readonly PersonState Rifle = Practice(WeaponStates.Rifle, 1.8);
    public static readonly PersonState Bazooka = Practice(WeaponStates.Bazooka, 3.2);

    public static IReadOnlyList<PersonState> All { get; } = [Pistol, Rifle, Bazooka];

    private static PersonState Practice(WeaponStates weapon, double seconds)
    {
        var attack = weapon.Attack;
        var share = attack.Seconds / seconds;
        return new(attack.Name.Replace("_attack", "_practice"), seconds, t => attack.PoseAt(Math.Min(1, t / share)))
        {
            Events = [.. attack.Events.Select(cue => (cue.At * share, cue.Text))],
        };
    }
}
