namespace Korvel.Combat.Attacks;

/// <summary>One kind of enemy a base can be attacked by, and what it costs of the attack's budget.</summary>
public sealed class EnemyInfo
{
    /// <summary>The enemy's entity blueprint.</summary>
    public int config;

    /// <summary>Relative chance among the kinds the budget still affords.</summary>
    public int weight = 1;

    /// <summary>Its price in defenders' power.</summary>
    public float danger = 50;
}
