namespace Korvel.Agents.NewStats;

/// <summary>
/// A stat with a current value that follows the total: how it follows is the scale policy's, where it stops the clamp
/// policy's. A current value moved by a change of the total is not announced as a delta.
/// </summary>
public class StatWithCurrentValue : Stat, IReadOnlyStatWithCurrentValue
{
    private readonly Subject<float> deltaAdded = new();
    private readonly ICurrentValueClampPolicy currentClamp;
    private readonly ICurrentValueScalePolicy scalePolicy;

    public StatWithCurrentValue(
        IStatClampPolicy? clampPolicy,
        ICurrentValueClampPolicy currentClamp,
        ICurrentValueScalePolicy scalePolicy
    )
        : base(clampPolicy)
    {
        this.currentClamp = currentClamp;
        this.scalePolicy = scalePolicy;
        Current = currentClamp.Clamp(Value.Total, this);
    }

    public float Current { get; private set; }

    public float Rate => Value.Total > 0 ? Current / Value.Total : 0;

    public Observable<float> OnDeltaAddedToCurrent => deltaAdded;

    public void AddDeltaToCurrent(float delta)
    {
        var old = Current;
        Current = currentClamp.Clamp(Current + delta, this);
        deltaAdded.OnNext(Current - old);
    }

    public void SetCurrent(float value) => AddDeltaToCurrent(value - Current);

    protected override void OnBeforeChangeApplied(StatChange change) =>
        Current = currentClamp.Clamp(scalePolicy.Scale(Current, change), this);
}
