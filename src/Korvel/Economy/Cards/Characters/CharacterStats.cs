namespace Korvel.Economy.Cards;

/// <summary>A card member's stats as the card screens show them, weapon included.</summary>
public readonly record struct CharacterStats(
    float Health,
    float Armor,
    float Perception,
    float Power,
    float Speed,
    float Work,
    float Range,
    float AttackTime,
    float Area
)
{
    public static CharacterStats operator -(CharacterStats a, CharacterStats b) =>
        new(
            a.Health - b.Health,
            a.Armor - b.Armor,
            a.Perception - b.Perception,
            a.Power - b.Power,
            a.Speed - b.Speed,
            a.Work - b.Work,
            a.Range - b.Range,
            a.AttackTime - b.AttackTime,
            a.Area - b.Area
        );
}
