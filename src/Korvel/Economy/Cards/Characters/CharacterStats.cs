using System.Collections;
using Korvel.Agents.Stats;

namespace Korvel.Economy.Cards;

/// <summary>
/// A card member's stats as the card screens show them, weapon included. Enumerated in the screens' order: health,
/// power, armour, speed, perception, work, range, area, time between shots.
/// </summary>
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
) : IEnumerable<StatDataContainer>
{
    public IEnumerator<StatDataContainer> GetEnumerator()
    {
        yield return new(Stat.MaxHp, Health);
        yield return new(Stat.Power, Power);
        yield return new(Stat.Armor, Armor);
        yield return new(Stat.Speed, Speed);
        yield return new(Stat.Perception, Perception);
        yield return new(Stat.Work, Work);
        yield return new(Stat.Range, Range);
        yield return new(Stat.Area, Area);
        yield return new(Stat.AttackTime, AttackTime);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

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

/// <summary>One stat of a card member and its value.</summary>
public readonly record struct StatDataContainer(Stat StatType, float Value);
