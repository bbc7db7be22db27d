namespace Korvel.Recruits.Staff;

/// <summary>The paid boost of one staff member: how long, how much harder and faster he works, and its gold price.</summary>
public sealed class BoostInfo
{
    /// <summary>Minutes.</summary>
    public float boostDuration;
    public float workBoost;
    public float speedBoost;
    public int boostCost;

    /// <summary>Seconds.</summary>
    public float BoostDuration => boostDuration * 60;
}
