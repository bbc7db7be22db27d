/*
 * Builds a base's missions, pays their rewards and tracks which are finished. Init only stores
 * whether this is the first load, so it has to come before Activate, which creates or restores the
 * missions, subscribes to them and counts those already finished. GetReward then drives play: the
 * mission's TryGetReward raises OnMissionFinished, which records the id, opens waiting missions
 * and may unlock the next base before the reward is paid. Deactivate drops the subscriptions but
 * keeps the finished ids.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Money;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Missions;

/// <summary>
/// A base's fixed list of missions, each waiting for those it requires. Finishing the whole list opens the next base.
/// Whatever makes a list calls <see cref="Init"/> and <see cref="Activate"/>; the loading of a base makes a map instead.
/// </summary>
[TypeAlias(TypeAlias.MissionsMechanic)]
public sealed class MissionsMechanic : MainController, IActivatable, IProgressable
{
    /// <summary>
    /// Blueprint ids without duplicates. Each addition goes with one increment of
    /// _finishedMissionCount, so the two must change together.
    /// </summary>
    private readonly List<int> _finishedMissionIds = [];
    private readonly ReactiveProperty<int> _finishedMissionCount = new(0);
    private MissionsMechanicSettings _settings = null!;
    private MissionsStatisticsComponent _missionsStatistics = null!;
    private IDisposable? _sub;
    private bool _isFirstLoad;

    public override TypeAlias TypeAlias => TypeAlias.MissionsMechanic;

    public MissionController[] Missions { get; private set; } = [];

    public bool IsActive { get; private set; }

    public int FinishedMissionsAmount => _finishedMissionIds.Count;

    /// <summary>
    /// Also true for an empty list, as 0 equals 0, so activating a list without missions tries to
    /// unlock the next base.
    /// </summary>
    public bool IsAllMissionsFinished => _finishedMissionIds.Count == Missions.Length;

    public ReadOnlyReactiveProperty<int> Points => _finishedMissionCount;

    public int MaxPoints => Missions.Length;

    public int MissionsCompleted => _missionsStatistics.missionsCompleted;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<MissionsMechanicSettings>();
        _missionsStatistics = entity.GetOrAddComponent<MissionsStatisticsComponent>(
            TypeAlias.MissionsStatisticsComponent
        );
    }

    public void Init(bool isFirstLoad) => _isFirstLoad = isFirstLoad;

    public void Activate()
    {
        if (IsActive)
            return;
        var broker = Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
        _sub = broker.Receive<TransportSentToMissionMessage>().Subscribe(static _ => { });
        var dimension = Dimension.Current ?? throw new InvalidOperationException("No dimension is current.");
        var kept = new List<MissionController>();
        var created = new List<MissionController>();
        if (_isFirstLoad)
        {
            foreach (var id in _settings.missions)
                created.Add(Create(id, dimension));
        }
        else
        {
            // The array is a snapshot, so destroying entities in the loop below does not disturb
            // the enumeration.
            var saved = dimension
                .GetEntitiesByType(TypeAlias.MissionController)
                .Select(EntityBindingsUtility.RequiredMainController<MissionController>)
                .ToArray();
            for (var i = saved.Length - 1; i >= 0; i--)
            {
                // A saved mission whose blueprint is no longer in the settings is disabled and
                // destroyed; its slot is set to null and filtered out afterwards.
                if (_settings.missions.Contains(saved[i].Entity.BlueprintId))
                    continue;
                saved[i].Disable();
                dimension.DestroyEntity(saved[i].Entity);
                saved[i] = null!;
            }
            kept.AddRange(saved.Where(mission => mission is not null));
            foreach (var id in _settings.missions)
            {
                // Creates only what the save lacks: with settings 5, 6, 7 and saved missions 5 and
                // 7, just 6 is made.
                if (!kept.Any(mission => mission.Entity.BlueprintId == id))
                    created.Add(Create(id, dimension));
            }
        }
        // Restored missions come first and new ones last, so this order can differ from the
        // settings. GetReward's index refers to this array.
        Missions = [.. kept, .. created];
        foreach (var mission in Missions)
        {
            // Only newly created missions get their starting state; restored ones keep the state
            // they were saved with.
            mission.InitializeMission(isNew: created.Contains(mission));
            mission.OnMissionFinished += OnMissionFinished;
            if (mission.CurrentCompletionStatus != MissionCompletionStatus.Finished)
                continue;
            // Ids survive Deactivate, so this check keeps a later activation from counting the
            // same mission twice.
            if (!_finishedMissionIds.Contains(mission.Entity.BlueprintId))
            {
                _finishedMissionIds.Add(mission.Entity.BlueprintId);
                _finishedMissionCount.Value++;
            }
            // A mission restored as finished does not pass through GetReward again, so its income
            // is added here.
            Income()?.AddMissionIncome(mission.Income);
        }
        _missionsStatistics.SetMissionsCompleted(_finishedMissionCount.Value);
        if (_isFirstLoad && _settings.launchScenarioAfterAllMissionsCompleted)
            Game.Tutorial?.CreateScenarioEntity(dimension, _settings.scenario);
        // Repeating this on later loads changes nothing once the next base has left the Locked
        // state.
        if (IsAllMissionsFinished)
            UnlockNextCenter();
        // Set last, so GetReward and CheckMissionsFinished still answer null and false while
        // activation is running.
        IsActive = true;
    }

    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        // Without this, another Activate would attach a second handler to any mission that is
        // still in use.
        foreach (var mission in Missions)
            mission.OnMissionFinished -= OnMissionFinished;
        _sub?.Dispose();
        _sub = null;
    }

    /// <summary>Pays mission <paramref name="missionIndex"/>'s reward; the currency paid, or none.</summary>
    public Currency? GetReward(int missionIndex)
    {
        if (!IsActive)
            return null;
        var mission = Missions[missionIndex];
        // This call runs OnMissionFinished before it returns, so dependent missions are already
        // open when the payment below happens.
        if (!mission.TryGetReward())
            return null;
        // Stays null for card kinds, so a null result does not prove that the reward was refused.
        Currency? paid = null;
        switch (mission.RewardType)
        {
            case MissionRewardType.Cash:
                (
                    Game.CurrentCenter ?? throw new InvalidOperationException("No base is loaded.")
                ).MoneyController.AddMoney(mission.GetRewardAmount());
                paid = Currency.Cash;
                break;
            case MissionRewardType.Gold:
                Game.GoldController.AddGold((int)mission.GetRewardAmount(), realMoney: false, delayToUIUpdate: -1);
                paid = Currency.Gold;
                break;
            case MissionRewardType.Card:
                Game.FreeStoreCard.OpenCardByRarity(mission.CardRewardRarity);
                break;
            case MissionRewardType.EventCard:
                if (Game.IsEventCenter() && Game.GetEventController(CenterType.ZombieEvent) is { } zombieEvent)
                    Game.FreeStoreCard.OpenCardById(zombieEvent.RewardCardID, 1);
                break;
        }
        Income()?.AddMissionIncome(mission.Income);
        return paid;
    }

    /// <summary>
    /// While active, an empty requirement array gives true; while inactive the answer is false
    /// whatever is asked.
    /// </summary>
    public bool CheckMissionsFinished(int[] requiredMissions) =>
        IsActive && requiredMissions.All(_finishedMissionIds.Contains);

    public override void Disable()
    {
        Deactivate();
        base.Disable();
    }

    private static MissionController Create(int blueprint, Dimension dimension) =>
        ECF.CreateWithEntityBuilder(blueprint, dimension) as MissionController
        ?? throw new InvalidOperationException($"No mission can be made from blueprint {blueprint}.");

    private void OnMissionFinished(MissionController mission)
    {
        var id = mission.Entity.BlueprintId;
        if (_finishedMissionIds.Contains(id))
            return;
        _finishedMissionIds.Add(id);
        _finishedMissionCount.Value++;
        _missionsStatistics.SetMissionsCompleted(_finishedMissionCount.Value);
        foreach (var other in Missions)
        {
            // Every required mission must have had its reward taken; one at RewardAvailable does
            // not count yet. If a mission requires 5 and 6, finishing 5 alone leaves it Locked.
            if (
                other.CurrentCompletionStatus == MissionCompletionStatus.Locked
                && other.Settings.requiredMissions.All(_finishedMissionIds.Contains)
            )
                other.CurrentCompletionStatus = MissionCompletionStatus.Available;
        }
        if (IsAllMissionsFinished)
            UnlockNextCenter();
    }

    /// <summary>
    /// Looks up the base that is current at the time of the call; without one, callers skip the
    /// income.
    /// </summary>
    private static IncomeController? Income() => Game.CurrentCenter?.IncomeController;

    /// <summary>The first base opens the second, the second the third; a locked next base becomes reachable once.</summary>
    private static void UnlockNextCenter()
    {
        var target = Game.CurrentCenter?.CenterType switch
        {
            CenterType.Center1 => CenterType.Center2,
            CenterType.Center2 => CenterType.Center3,
            _ => CenterType.None,
        };
        // Only a Locked base passes, and its status changes before the message goes out, so
        // repeated calls do not publish again.
        if (target == CenterType.None || Game.GetCenter(target) is not { CenterStatus: CenterStatus.Locked } next)
            return;
        next.CenterStatus = CenterStatus.NotActive;
        Game.MessageBroker?.Publish(new CenterUnlockedMessage(target));
    }
}
