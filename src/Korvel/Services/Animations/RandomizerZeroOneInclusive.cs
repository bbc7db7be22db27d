namespace Korvel.Services.Animations;

/// <summary>On entering its state, rolls 0 or 1 into "rnd_zero_one_inclusive", for transitions that pick a variant.</summary>
public sealed class RandomizerZeroOneInclusive : AnimationStateBehaviour
{
    public static readonly int Rnd = AnimationDriver.Hash("rnd_zero_one_inclusive");

    public override void OnStateEnter(AnimationDriver driver) => driver.SetInteger(Rnd, Rng.Range(0, 2));
}
