namespace Korvel.Services.Animations;

/// <summary>On entering its state, rolls 0, 1 or 2 into "rnd_zero_two_inclusive".</summary>
public sealed class RandomizerZeroTwoInclusive : AnimationStateBehaviour
{
    public static readonly int Rnd = AnimationDriver.Hash("rnd_zero_two_inclusive");

    public override void OnStateEnter(AnimationDriver driver) => driver.SetInteger(Rnd, Rng.Range(0, 3));
}
