namespace Korvel.Offers.Triggers;

/// <summary>
/// Something happening in the game that may start an offer, authored inside the offer. With
/// <see cref="useConditions"/>, an event passes only when one of the conditions holds at that moment.
/// </summary>
public abstract class OfferTrigger
{
    public bool useConditions;
    public List<OfferTriggerCondition> conditions = [];

    /// <summary>The raw events, each call a new stream that its subscriber owns.</summary>
    public abstract Observable<Unit> TriggerImplementation();

    public Observable<Unit> Trigger() => TriggerImplementation().Where(this, static (_, trigger) => trigger.Passes());

    private bool Passes() => !useConditions || OfferTriggerCondition.AnyTrue(conditions);
}

/// <summary>Several triggers as one: any of them fires it, when one of the shared conditions holds.</summary>
public sealed class ComplexTrigger
{
    public OfferTrigger[] triggers = [];
    public List<OfferTriggerCondition> conditions = [];

    public bool HasTrigger => triggers is { Length: > 0 };

    public Observable<Unit> Trigger =>
        HasTrigger
            ? Observable
                .Merge(triggers.Select(static t => t.Trigger()))
                .Where(this, static (_, complex) => OfferTriggerCondition.AnyTrue(complex.conditions))
            : Observable.Never<Unit>();
}
