namespace Korvel.Engine.Animations;

/// <summary>One run of a state on one body.</summary>
internal struct Playhead(AnimationState state, int[] slots, int speedParameter)
{
    public readonly AnimationState State => state;
    public readonly BakedClip? Clip => state.Clip?.Baked;
    public readonly int[] Slots => slots;

    /// <summary>Index among the controller's parameters, or -1.</summary>
    public readonly int SpeedParameter => speedParameter;
    public readonly float Length => Clip?.Length ?? 1f;

    /// <summary>In passes.</summary>
    public double Time { get; set; }
}
