namespace Korvel.Agents.Movement;

/// <summary>How agents speed up and how their speed grows: the authored movement settings shared by every agent.</summary>
public sealed class GlobalSettings : AuthoredAsset
{
    public float minSpeed;
    public float speedPow;
    public float accMin;
    public float accPow;
}
