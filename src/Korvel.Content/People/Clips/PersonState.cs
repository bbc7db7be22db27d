namespace Korvel.Content.People;

/// <summary>A state of the shared controller. It converts to the hash that the game plays it by.</summary>
/// <param name="PoseAt">The pose at a share of the clip, from 0 to 1.</param>
public sealed record PersonState(string Name, double Seconds, Func<double, Pose> PoseAt)
{
    public bool Loops { get; init; } = true;

    /// <summary>Clip events, each at a share of the clip.</summary>
    public (double At, string Text)[] Events { get; init; } = [];

    /// <summary>For a gait, the speed parameter that paces it and the ground speed at which it takes <see cref="Seconds"/>.</summary>
    public (string Parameter, float Speed)? Pace { get; init; }

    public int Hash => AnimationDriver.Hash(Name);

    public static implicit operator int(PersonState state) => state.Hash;
}
