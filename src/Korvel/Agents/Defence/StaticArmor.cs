namespace Korvel.Agents.Defence;

/// <summary>Armour of a fixed value, handed out whole.</summary>
public sealed class StaticArmor(float armor) : IArmor
{
    public float Armor { get; } = armor;
}
