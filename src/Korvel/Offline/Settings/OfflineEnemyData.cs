namespace Korvel.Offline.Settings;

/// <summary>The enemies an attack brings while the player is away, drawn by weight.</summary>
public sealed class OfflineEnemyData : AuthoredAsset
{
    public EnemyData[] EnemyDatas = [];
}
