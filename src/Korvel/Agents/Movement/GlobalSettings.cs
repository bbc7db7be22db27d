namespace Korvel.Agents.Movement;

/// <summary>How agents speed up and how their speed grows: the authored movement settings shared by every agent.</summary>
public sealed class GlobalSettings : AuthoredAsset
{
    public float minSpeed = 10;
    public float speedPow = 0.4f;
    public float accMin = 30;
    public float accPow = 0.75f;
}
