/*
 * Builds the running chains of one container over the shared saved status and tracks which one is
 * active. Load creates an instance per config, and each instance reads ActiveOffer before it
 * starts and calls SetActive when it starts or ends, which keeps runs from overlapping. Unload
 * takes it all down but leaves the saved progress alone.
 */
namespace Korvel.Offers.Chains;

/// <summary>The chain that runs in a scope, if any; setting the one it holds already tells nobody.</summary>
public interface IScopeActiveOffer
{
    ReadOnlyReactiveProperty<ChainOfferInstance?> ActiveOffer { get; }

    void SetActive(ChainOfferInstance? instance);
}

/// <summary>The chains of one container, of which at most one runs at a time.</summary>
public sealed class ChainOfOffersScope(ChainOfOffersConfigContainer configContainer, ChainOfOffersStatus status)
    : IScopeActiveOffer
{
    private readonly ReactiveProperty<ChainOfferInstance?> activeOffer = new(null);
    private readonly ChainOfOffersConfigContainer _configContainer = configContainer;
    private readonly ChainOfOffersStatus _status = status;

    public List<ChainOfferInstance> Instances { get; } = [];

    public string ID => _configContainer.Name;

    public ReadOnlyReactiveProperty<ChainOfferInstance?> ActiveOffer => activeOffer;

    public void SetActive(ChainOfferInstance? instance)
    {
        if (!ReferenceEquals(activeOffer.Value, instance))
            activeOffer.Value = instance;
    }

    public void Load()
    {
        foreach (var config in _configContainer.Configs)
            CreateInstance(config);
    }

    public void Unload()
    {
        // Cancels the timer and trigger subscriptions; otherwise a dropped instance could still
        // start or finish a run on the status its successor uses.
        foreach (var instance in Instances)
            instance.Unload();
        Instances.Clear();
        SetActive(null);
    }

    public ChainOfferInstance CreateInstance(ChainOfOffersConfig config)
    {
        var instance = new ChainOfferInstance(this, config, _status.GetOfferStatus(config.Name));
        // A saved run becomes active again here, before Load, so that a run ending inside Load
        // would clear the scope after this and not before.
        if (instance.IsActive)
            SetActive(instance);
        Instances.Add(instance);
        instance.Load();
        return instance;
    }
}
