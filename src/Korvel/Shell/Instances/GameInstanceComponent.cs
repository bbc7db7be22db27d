using Korvel.Bases.Centers;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Shell.Instances;

/// <summary>
/// The saved identity of one game: its id, how often it was loaded, how long it was played and where the player is.
/// Play time of the running period is folded into the total whenever the component is written.
/// </summary>
[TypeAlias(TypeAlias.GameInstanceComponent)]
public sealed class GameInstanceComponent : Component, IBinarySerializable, IOnAfterLoadedCallbackReceiver
{
    /// <summary>The center that older saves without one are in.</summary>
    public const CenterType DefaultCenter = CenterType.Center1;

    public string gameInstanceId = "";
    public int sessionsCount;
    public SessionState sessionState;
    public CenterType currentCenterType = DefaultCenter;
    public CenterType regularCenterMax = DefaultCenter;
    public TimeSpan totalTimePlayed;

    /// <summary>Real seconds since the application started; not saved.</summary>
    public float periodStartTime;

    public override TypeAlias TypeAlias => TypeAlias.GameInstanceComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        FoldRunningPeriod();
        writer.Write(gameInstanceId);
        writer.Write(sessionsCount);
        writer.Write(totalTimePlayed.Ticks);
        writer.Write((int)currentCenterType);
        writer.Write((int)regularCenterMax);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        gameInstanceId = reader.ReadString();
        sessionsCount = reader.ReadInt32();
        totalTimePlayed = new TimeSpan(reader.ReadInt64());
        currentCenterType = OrDefault((CenterType)reader.ReadInt32());
        regularCenterMax = OrDefault((CenterType)reader.ReadInt32());
        sessionState = SessionState.None;
    }

    public void OnAfterLoaded(Entity entity) => periodStartTime = (float)Time.Real;

    private void FoldRunningPeriod()
    {
        var now = (float)Time.Real;
        var elapsed = now - periodStartTime;
        if (elapsed < 0)
        {
            Log.Error($"Time: SessionStateComponent, saveTime: {now}, periodStartTime: {periodStartTime}");
            elapsed = 0;
        }
        totalTimePlayed += TimeSpan.FromMilliseconds(Math.Round(elapsed * 1000d));
        periodStartTime = now;
    }

    private static CenterType OrDefault(CenterType stored) => stored == 0 ? DefaultCenter : stored;

    public override object Clone() =>
        new GameInstanceComponent
        {
            gameInstanceId = gameInstanceId,
            sessionsCount = sessionsCount,
            sessionState = sessionState,
            currentCenterType = currentCenterType,
            regularCenterMax = regularCenterMax,
            totalTimePlayed = totalTimePlayed,
            periodStartTime = periodStartTime,
        };
}
