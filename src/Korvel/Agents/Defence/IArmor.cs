namespace Korvel.Agents.Defence;

/// <summary>A piece of armour: how much it takes off every hit.</summary>
public interface IArmor
{
    float Armor { get; }
}
