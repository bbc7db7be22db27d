namespace Korvel.Offline.Settings;

/// <summary>One kind of enemy an attack on an empty-handed base may bring.</summary>
public struct EnemyData
{
    public float Weight;
    public float Danger;
    public int EventPoints;

    public EnemyData(float weight, float danger, int eventPoints)
    {
        Weight = weight;
        Danger = danger;
        EventPoints = eventPoints;
    }
}
