/*
 * Joins a mission's authored settings, which are only read here, with its saved status, which
 * holds progress and completion state. SetEntity must run first, because it fetches both
 * components that the other members read. InitializeMission then fills the status of a new mission
 * and looks up the bonus stats. TryGetReward marks the reward as taken and raises
 * OnMissionFinished, while MissionsMechanic does the paying.
 */
using Korvel.Agents.NewStats;
using Korvel.Combat.Effects;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Cards;
using Korvel.Services.Registry;
using Korvel.Services.Sprites;

namespace Korvel.Combat.Missions;

/// <summary>One mission of a base's list. Its progress is the authored starting value; its reward is taken once.</summary>
[TypeAlias(TypeAlias.MissionController)]
public sealed class MissionController : MainController, IMission
{
    private MissionSettings _settings = null!;
    private MissionStatus _status = null!;
    /// <summary>
    /// Stays null until InitializeMission finds the effects controller; a missing bonus counts as 0
    /// percent.
    /// </summary>
    private IReadOnlyStat? _missionCashBonus;
    private IReadOnlyStat? _missionProgressBonus;

    public event Action<MissionController>? OnMissionFinished;

    public override TypeAlias TypeAlias => TypeAlias.MissionController;

    public MissionSettings Settings => _settings;

    public string GroupID => _settings.missionGroup?.GroupName ?? "";

    public MissionCompletionStatus CurrentCompletionStatus
    {
        get => _status.completionStatus.Value;
        set => _status.completionStatus.Value = value;
    }

    /// <summary>
    /// Takes the stat and the requirement from the settings and only the value from the saved
    /// status.
    /// </summary>
    public MissionProgress Progress => _settings.missionProgress with { value = _status.missionProgressValue };

    public float ProgressBonusPercent => _missionProgressBonus?.Value.Total ?? 0;

    public SpriteSource? Image => _settings.image;

    public string Title => _settings.title.Localize();

    public string Description => _settings.description.Localize();

    public MissionRewardType RewardType => _settings.missionReward.RewardType;

    public float Income => _settings.missionReward.Income;

    public CardRarity CardRewardRarity => _settings.missionReward.CardRarity;

    public ReadOnlyReactiveProperty<MissionCompletionStatus> CompletionStatus => _status.completionStatus;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<MissionSettings>();
        _status = entity.GetOrAddComponent<MissionStatus>(TypeAlias.MissionStatus);
    }

    /// <summary>A new mission starts from its authored progress: with its reward ready, waiting or open.</summary>
    public void InitializeMission(bool isNew)
    {
        if (isNew)
        {
            var progress = _settings.missionProgress;
            _status.missionProgressValue = progress.value;
            // Sufficient progress outranks requirements: 10 of 10 gives RewardAvailable even when
            // requiredMissions has entries. At 0 of 10 the mission is Locked with requirements and
            // Available without. A restored mission skips this and keeps its saved state.
            CurrentCompletionStatus =
                progress.value >= progress.required ? MissionCompletionStatus.RewardAvailable
                : _settings.requiredMissions.Length > 0 ? MissionCompletionStatus.Locked
                : MissionCompletionStatus.Available;
        }
        if (_missionCashBonus is null && ServicesRegistry.Get<IActiveEffectsController>() is { } effects)
        {
            _missionCashBonus = effects.GetEffect<MissionCompletionCashRewardIncreasePercents>();
            _missionProgressBonus = effects.GetEffect<MissionCompletionProgressIncreasePercents>();
        }
    }

    public bool TryGetReward()
    {
        if (CurrentCompletionStatus != MissionCompletionStatus.RewardAvailable)
            return false;
        // The state changes before the event is raised, so handlers already see Finished and a
        // repeated call returns false.
        CurrentCompletionStatus = MissionCompletionStatus.Finished;
        OnMissionFinished?.Invoke(this);
        return true;
    }

    /// <summary>
    /// Only cash is raised by the bonus: 200 with a bonus of 50 gives 200 * (1 + 0.5) = 300. Card
    /// kinds return 0 because their reward is not an amount.
    /// </summary>
    public float GetRewardAmount() =>
        RewardType switch
        {
            MissionRewardType.Gold => _settings.missionReward.CurrencyAmount,
            MissionRewardType.Cash => _settings.missionReward.CurrencyAmount
                * (1 + (_missionCashBonus?.Value.Total ?? 0) / 100),
            _ => 0,
        };

    /// <summary>A list mission's progress is its authored starting value; nothing adds to it.</summary>
    public void AddProgress(float value) { }
}
