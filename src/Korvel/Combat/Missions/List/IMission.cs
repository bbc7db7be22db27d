/*
 * Gives screens a list mission's texts, progress and reward without tying them to
 * MissionController, which implements it.
 */
using Korvel.Economy.Cards;
using Korvel.Services.Sprites;

namespace Korvel.Combat.Missions;

/// <summary>A mission of the list as screens read it.</summary>
public interface IMission
{
    MissionProgress Progress { get; }
    float ProgressBonusPercent { get; }
    SpriteSource? Image { get; }
    string Title { get; }
    string Description { get; }
    MissionRewardType RewardType { get; }
    float Income { get; }
    float GetRewardAmount();
    ReadOnlyReactiveProperty<MissionCompletionStatus> CompletionStatus { get; }
    /// <summary>
    /// Returns false unless the reward is ready; it pays nothing itself, as
    /// MissionsMechanic.GetReward does that.
    /// </summary>
    bool TryGetReward();
    void AddProgress(float value);
    CardRarity CardRewardRarity { get; }
}
