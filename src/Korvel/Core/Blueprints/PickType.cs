namespace Korvel.Core.Blueprints;

/// <summary>How an <see cref="EntityPick"/> chooses its entity. Saved as int32.</summary>
public enum PickType
{
    None = 0,
    Context = 1,
    Reference = 2,
    Specific = 3,
    EntityId = 4,
    Strategy = 5,
}
