/*
 * Joins the authored missions to their saved status and keeps the counts, rewards and income that
 * follow from them. SetEntity fetches the data, then either OnAfterCreated or OnAfterLoaded builds
 * the missions; the first may finish some at once, the second recounts from the saved statuses.
 * During play a Mission takes the points itself and calls back here when it reaches its goal,
 * which raises the counts and tells both brokers. GetReward is a separate, later step, so a
 * mission can be finished and still unpaid. FinishInitialization adds the effect bonuses used for
 * rewards and progress.
 */
using Korvel.Agents.NewStats;
using Korvel.Analytics.Events;
using Korvel.Bases.Centers;
using Korvel.Combat.Effects;
using Korvel.Combat.Messages;
using Korvel.Combat.Missions;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Combat.MissionMaps;

/// <summary>
/// A base's hex map of missions. Parties add their points to a mission; a finished mission's reward is paid once and
/// adds an hourly income for good. The finished count, capped at the shortest path's length, is the base's progress.
/// </summary>
[TypeAlias(TypeAlias.MissionMapController)]
public sealed class MissionMapController : MainController, IProgressable
{
    /// <summary>
    /// Not read from the save: it starts at zero and is counted up from the missions' statuses on
    /// loading.
    /// </summary>
    private readonly ReactiveProperty<int> _finishedMissions = new(0);
    private readonly ReactiveProperty<int> _points = new(0);
    private MissionMapStatus _status = null!;
    private MissionMapSettings _settings = null!;
    private MissionsStatisticsComponent _missionsStatistics = null!;
    /// <summary>
    /// Both bonuses stay null until FinishInitialization, and the factors are 1 while they are.
    /// </summary>
    private IReadOnlyStat? _missionCashBonus;
    private IReadOnlyStat? _missionProgressBonus;
    private Mission[] _missions = [];

    public override TypeAlias TypeAlias => TypeAlias.MissionMapController;

    public IReadOnlyList<Mission> Missions => _missions;

    public ReadOnlyReactiveProperty<int> FinishedMissions => _finishedMissions;

    public ReadOnlyReactiveProperty<int> Points => _points;

    /// <summary>
    /// One point for each hex of the shortest path, however many missions the whole map has.
    /// </summary>
    public int MaxPoints => _settings.ShortestPath.Count;

    public LocationSettings StartingLocation => _settings.StartLocation;

    public LocationSettings? FinishLocation => _settings.FinishLocation;

    public Vector2Int LastSelectedHex => _status.LastSelectedHex;

    public MissionMapSettings Settings => _settings;

    /// <summary>The finished-mission count saved with the map; it never goes down.</summary>
    public int MissionsCompleted => _missionsStatistics.missionsCompleted;

    /// <summary>No condition ends a regular base yet, so no map counts its base as finished.</summary>
    public bool IsCenterFinished => false;

    /// <summary>The base whose dimension holds the map.</summary>
    public CenterType CenterType => (CenterType)(int)e.DimensionName;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<MissionMapSettings>();
        // A map without a saved status gets an empty component here, whereas the settings must
        // exist.
        _status = entity.GetOrAddComponent<MissionMapStatus>(TypeAlias.MissionMapStatus);
        _missionsStatistics = entity.GetOrAddComponent<MissionsStatisticsComponent>(
            TypeAlias.MissionsStatisticsComponent
        );
    }

    public override void OnAfterCreated()
    {
        base.OnAfterCreated();
        BuildMissions();
        // Stops at zero or below, so a map without transferred progress starts with nothing
        // finished.
        if (_status.transferProgress < float.Epsilon)
            return;
        var path = _settings.ShortestPath;
        // The share is rounded down to whole hexes: 0.5 of a path of 7 gives 3. The upper limit
        // keeps a share above 1 from running past the path's end.
        var count = Math.Min((int)(_status.transferProgress * path.Count), path.Count);
        // Goes from the path's start; a hex that holds no mission is skipped but still uses up its
        // place in the count.
        for (var i = 0; i < count; i++)
            GetMission(path[i].X, path[i].Y)?.ForceFinishMissionWithoutReward();
    }

    /// <summary>
    /// Expects both counters at zero, as it adds to them; running it twice on one map would count
    /// each finished mission double.
    /// </summary>
    public override void OnAfterLoaded()
    {
        base.OnAfterLoaded();
        BuildMissions();
        foreach (var mission in _missions)
        {
            if (mission.IsFinished)
            {
                _finishedMissions.Value++;
                _points.Value = Math.Min(_finishedMissions.Value, MaxPoints);
            }
            // Mission income is not saved: every load rebuilds it from the rewards taken.
            if (mission.IsRewardTaken)
                AddMissionIncome(mission.MissionReward.Income);
        }
        // Written once the loop is done, so the saved statistic receives the full count and not
        // the steps towards it.
        _missionsStatistics.SetMissionsCompleted(_finishedMissions.Value);
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        var effects = ServicesRegistry.Get<IActiveEffectsController>();
        // The stat itself is kept, not its value, so effects added or removed later show in the
        // next calculation.
        _missionCashBonus = effects?.GetEffect<MissionCompletionCashRewardIncreasePercents>();
        _missionProgressBonus = effects?.GetEffect<MissionCompletionProgressIncreasePercents>();
    }

    public void OnHexSelected(Vector2Int hexPosition) => _status.LastSelectedHex = hexPosition;

    /// <summary>
    /// Returns null for a hex without a mission, such as a location; the walks along the shortest
    /// path rely on that.
    /// </summary>
    public Mission? GetMission(int x, int y)
    {
        foreach (var mission in _missions)
        {
            if (mission.Status.Position.X == x && mission.Status.Position.Y == y)
                return mission;
        }
        return null;
    }

    /// <summary>
    /// The effect is in percent: a total of 20 gives 1.2, and no effect gives 1.
    /// </summary>
    public float CalculateMissionCashBonus() => 1 + (_missionCashBonus?.Value.Total ?? 0) / 100;

    public float CalculateMissionProgressBonus() => 1 + (_missionProgressBonus?.Value.Total ?? 0) / 100;

    /// <summary>Pays a finished mission's reward and its income, once; a second call grants nothing.</summary>
    public void GetReward(Mission mission)
    {
        // This flag is the only thing tested, so the caller must pass a mission that has reached
        // its goal.
        if (mission.IsRewardTaken)
            return;
        var reward = mission.MissionReward;
        // Tested before the mission is marked, so an unknown type leaves the reward untaken. The
        // test relies on Cash being the lowest and EventCard the highest value; a new type must
        // lie between them and have its own case below.
        if (reward.RewardType is < MissionRewardType.Cash or > MissionRewardType.EventCard)
            throw new ArgumentOutOfRangeException(nameof(mission), reward.RewardType, "Unknown mission reward type.");
        // Marked before paying: gold saves the game at once, and that save must not offer the reward again.
        mission.Status.IsRewardTaken = true;
        switch (reward.RewardType)
        {
            case MissionRewardType.Cash:
                var center = Game.CurrentCenter ?? throw new InvalidOperationException("No base is loaded.");
                center.MoneyController.AddMoney(CalculateMissionCashBonus() * reward.CurrencyAmount);
                break;
            case MissionRewardType.Gold:
                // The cast drops the fraction: 5 gold with a factor of 1.25 is 6.25 and pays 6.
                Game.GoldController.AddGold(
                    (int)(CalculateMissionCashBonus() * reward.CurrencyAmount),
                    realMoney: false,
                    delayToUIUpdate: -1
                );
                break;
            case MissionRewardType.Card:
                Game.FreeStoreCard.OpenCardByRarity(reward.CardRarity);
                break;
            case MissionRewardType.EventCard:
                // The card is given only while the event base is being played and its controller
                // exists; otherwise the mission still counts as paid and its income is added.
                if (Game.IsEventCenter() && Game.GetEventController(CenterType.ZombieEvent) is { } zombieEvent)
                    Game.FreeStoreCard.OpenCardById(zombieEvent.RewardCardID, 1);
                break;
        }
        AddMissionIncome(reward.Income);
        // Announces and logs the reward after the payment and the income, so listeners see both in
        // place.
        mission.OnRewardTaken();
    }

    /// <summary>Finishes, unpaid, every mission on the shortest path but its last hex.</summary>
    public void ForceFinishMissionsExceptFinal()
    {
        var path = _settings.ShortestPath;
        // Leaves out the last hex; a path of one hex or none finishes nothing.
        for (var i = 0; i < path.Count - 1; i++)
            GetMission(path[i].X, path[i].Y)?.ForceFinishMissionWithoutReward();
    }

    /// <summary>
    /// Raises the count without a message or a log entry. The other two values derive from it, so
    /// it goes first: with a path of 7, the ninth finished mission leaves the points at 7.
    /// </summary>
    internal void CountFinishSilently()
    {
        _finishedMissions.Value++;
        _points.Value = Math.Min(_finishedMissions.Value, MaxPoints);
        _missionsStatistics.SetMissionsCompleted(_finishedMissions.Value);
    }

    internal void OnMissionFinished(Mission mission)
    {
        // Counted before the message is built, so that its total and its "all finished" flag
        // include this mission: on a map of 10, the tenth sets the flag.
        CountFinishSilently();
        var message = new MissionFinishedMessage(
            _finishedMissions.Value == _missions.Length,
            _missionsStatistics.missionsCompleted,
            Game.CurrentCenter?.CenterType ?? CenterType,
            mission
        );
        // The game broker may be absent and is then passed over; listeners that outlive a game
        // hear the same message object on the application broker.
        Game.MessageBroker?.Publish(message);
        App.MessageBroker.Publish(message);
    }

    internal void AddMissionIncome(float income)
    {
        // Leaves before Center is called, so a mission without income needs no loaded base.
        if (income == 0)
            return;
        Center().IncomeController.AddMissionIncome(income);
    }

    /// <summary>
    /// Runs after each addition of points: 30 of 50 is logged as launched, 50 of 50 as completed.
    /// </summary>
    internal void LogProgress(Mission mission) =>
        VelquarinAnalytics.Log(
            new MissionProgressEvent(
                mission.GetMissionId(),
                mission.Status.Progress.Value >= mission.Status.Goal
                    ? MissionProgressEvent.EventType.Completed
                    : MissionProgressEvent.EventType.Launched
            )
        );

    internal void LogRewardTaken(Mission mission) =>
        VelquarinAnalytics.Log(
            new MissionProgressEvent(mission.GetMissionId(), MissionProgressEvent.EventType.RewardTaken)
        );

    /// <summary>
    /// Has to run before GetMission can find anything. Each mission holds its status object from
    /// the map's status component, so progress made on the mission is written there.
    /// </summary>
    private void BuildMissions()
    {
        var settings = _settings.Missions;
        _missions = new Mission[settings.Count];
        for (var i = 0; i < settings.Count; i++)
            _missions[i] = new Mission(settings[i], _status.GetStatus(settings[i]), this);
    }

    // The map is made and restored while its base loads, before the base becomes the current one.
    private CenterController Center() =>
        Game.CurrentCenter
        ?? Game.GetCenter(CenterType)
        ?? throw new InvalidOperationException($"No base {CenterType} holds this mission map.");
}
