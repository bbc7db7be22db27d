using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Offline.Simulators;

namespace Korvel.Offline.Snapshots;

/// <summary>One recruit as the time away changes it; written back into the live recruit when the run is over.</summary>
public sealed class RecruitStatusData : IDamagable
{
    public float Food { get; set; }
    public float MaxFood { get; set; }
    public float Joy { get; set; }
    public float MaxJoy { get; set; }
    public float Comfort { get; set; }
    public float MaxComfort { get; set; }
    public int UnrestLevel { get; set; }
    public bool HasDeserted { get; set; }
    public float CurrentHP { get; set; }
    public float MaxHP { get; set; }
    public float Speed { get; set; }
    public float Power { get; set; }
    public float Perception { get; set; }
    public float AttackTime { get; set; }
    public float Armor { get; set; }
    public int Rank { get; set; }
    public int MaxRank { get; set; }
    public bool IsAlive { get; set; } = true;
    public bool HasInsurance { get; set; }
    public bool HasContract { get; set; }
    public bool HasInfirmaryInCenter { get; set; }

    public bool IsMaxRank => Rank >= MaxRank;

    /// <summary>Never below 1 HP: nobody dies of damage alone.</summary>
    public void TakeDamage(float damage)
    {
        if (IsAlive)
            CurrentHP = MathF.Max(CurrentHP - damage, 1);
    }

    public void Heal(float heal)
    {
        if (IsAlive && !HasDeserted)
            CurrentHP = MathF.Min(CurrentHP + heal, MaxHP);
    }

    public void AddNeedsEffect(NeedsInfo effect)
    {
        Food += effect.food;
        Joy += effect.joy;
        Comfort += effect.comfort;
    }

    public void AddToAllNeeds(float value)
    {
        Food += value;
        Joy += value;
        Comfort += value;
    }

    /// <summary>Down to each maximum only: a need can stay below zero.</summary>
    public void ClampNeeds()
    {
        Food = MathF.Min(Food, MaxFood);
        Joy = MathF.Min(Joy, MaxJoy);
        Comfort = MathF.Min(Comfort, MaxComfort);
    }

    /// <summary>Ties go to food, then joy.</summary>
    public Stat GetLowestNeedStat() =>
        Food <= Joy && Food <= Comfort ? Stat.Food
        : Joy <= Food && Joy <= Comfort ? Stat.Joy
        : Stat.Comfort;

    /// <summary>Max HP raised by a drill raises the current HP with it.</summary>
    public void AddTrainingEffect(TrainedStatsInfo effect)
    {
        MaxHP += effect.MaxHP;
        CurrentHP += effect.CurrentHP + effect.MaxHP;
        Speed += effect.Speed;
        Power += effect.Power;
        Perception += effect.Perception;
    }
}
