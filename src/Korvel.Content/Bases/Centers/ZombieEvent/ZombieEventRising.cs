using Korvel.Combat.Reincarnation;
using Korvel.Content.Combat.Enemies;
using Korvel.Content.Combat.Reincarnation;
using Korvel.Content.People;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// In the quarantine zone a recruit or sergeant who falls in a fight does not stay down: the body lies a few seconds,
/// a green miasma rises over it, and he gets up as one of the dead and turns on his own side. So every loss in the zone
/// costs a defender twice, and a fight goes on until the risen are put down too.
/// </summary>
public static class ZombieEventRising
{
    /// <summary>Seconds the body lies before it stirs: long enough to see who fell.</summary>
    private const float LiesFor = 3;

    /// <summary>Along the risen's forward direction: "death" lays him on his back, his chest 2.5 units behind where he stood.</summary>
    private const float BodyMiddle = -2.5f;

    public static ReincarnationSettingsBuilder Settings() =>
        new()
        {
            NameOfComponent = "Rising",
            component = new ReincarnationSettings
            {
                delayToReincarnation = LiesFor,
                delayAfterReincarnation = (float)Rising.Rise.Seconds,
                reincarnationEffect = RisingLooks.Miasma,
                reincarnationEffectOffset = BodyMiddle,
                dieState = Everyday.Death,
                reincarnatedState = Rising.Rise,
                config = StableHash.Of(Zombies.Risen),
            },
        };
}
