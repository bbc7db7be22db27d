namespace Korvel.Agents.Defence;

/// <summary>Something that deals a fixed amount of damage to whatever it strikes.</summary>
public interface IDamageDealer
{
    float Damage { get; }
}
