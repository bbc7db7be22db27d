namespace Korvel.Core.Records;

/// <summary>An authored field that holds a value or, by the author's choice, none.</summary>
public abstract class OptionalBase<T>
    where T : class
{
    /// <summary>The author says a value is present.</summary>
    public bool HasValue;

    public abstract T? Reference { get; set; }

    /// <summary>Whether an authored field is consistent: set where the author says it is.</summary>
    public bool ValidateReference(T? value) => value.IsAlive() || !HasValue;

    /// <summary>Clears the value when the author has switched it off.</summary>
    public void SwitchValue()
    {
        if (!HasValue)
            Reference = null;
    }

    /// <summary>Gives out the held value and whether the author says there is one.</summary>
    public bool TryGetValue(out T? reference)
    {
        reference = Reference;
        if (HasValue && !reference.IsAlive())
            throw new InvalidOperationException("Empty optional field '" + typeof(T).Name + "' while HasValue is true");
        return HasValue;
    }
}
