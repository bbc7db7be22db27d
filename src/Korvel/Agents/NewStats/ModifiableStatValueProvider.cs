namespace Korvel.Agents.NewStats;

/// <summary>
/// A permanent part changed by deltas and a temporary bonus: the sum of the terms and of the linked stats' totals,
/// scaled by the product of the factors. Factors never scale the permanent part.
/// </summary>
public sealed class ModifiableStatValueProvider : IStatValueProvider, IModifiableStatValueProvider
{
    private readonly Dictionary<string, Term> terms = [];
    private readonly Dictionary<string, Factor> factors = [];
    private readonly Dictionary<string, IReadOnlyStat> linkedStats = [];
    private readonly ReactiveProperty<StatValue> value = new(default);
    private readonly List<IDisposable> linkedSubscriptions = [];
    private float permanent;
    private bool silent;

    public ReadOnlyReactiveProperty<StatValue> Value => value;

    public void StartEditing() => silent = true;

    public void StopEditingAndPublishChanges()
    {
        silent = false;
        Publish();
    }

    public void AddAsPermanentChange(float delta)
    {
        if (delta == 0)
            return;
        permanent += delta;
        Publish();
    }

    public void ReplaceTemporaryBonus(Term term, string id)
    {
        RemoveSilently(id);
        terms[id] = term;
        Publish();
    }

    public void ReplaceTemporaryBonus(Factor factor, string id)
    {
        RemoveSilently(id);
        factors[id] = factor;
        Publish();
    }

    public void ReplaceTemporaryBonus(IReadOnlyStat stat, string id)
    {
        RemoveSilently(id);
        linkedStats[id] = stat;
        RelinkStats();
        Publish();
    }

    public bool RemoveTemporaryBonus(string id)
    {
        if (!RemoveSilently(id))
            return false;
        Publish();
        return true;
    }

    /// <summary>Drops every modifier; the permanent part stays.</summary>
    public void Reset()
    {
        terms.Clear();
        factors.Clear();
        linkedStats.Clear();
        RelinkStats();
        Publish();
    }

    public void Dispose()
    {
        foreach (var subscription in linkedSubscriptions)
            subscription.Dispose();
        linkedSubscriptions.Clear();
    }

    private bool RemoveSilently(string id)
    {
        if (terms.Remove(id) || factors.Remove(id))
            return true;
        if (!linkedStats.Remove(id))
            return false;
        RelinkStats();
        return true;
    }

    private void RelinkStats()
    {
        Dispose();
        foreach (var stat in linkedStats.Values)
            // The stream of a linked stat announces its changes only, so subscribing does not publish.
            linkedSubscriptions.Add(stat.OnChanged.Subscribe(this, static (_, provider) => provider.Publish()));
    }

    private void Publish()
    {
        if (silent)
            return;

        var sum = 0f;
        foreach (var term in terms.Values)
            sum += term.Value;
        foreach (var stat in linkedStats.Values)
            sum += stat.Value.Total;
        var product = 1f;
        foreach (var factor in factors.Values)
            product *= factor.Value;

        value.Value = new StatValue(permanent, sum * product);
    }
}
