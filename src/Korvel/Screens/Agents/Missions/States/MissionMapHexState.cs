using Korvel.Combat.MissionMaps;
using Korvel.Combat.Missions;
using Korvel.Screens.Hud;

namespace Korvel.Screens.Agents;

/// <summary>One of the five looks a mission hex wears.</summary>
public abstract class MissionMapHexState : SceneComponent
{
    public void Show(Mission mission)
    {
        SceneObject.SetActive(true);
        OnShow(mission);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        OnHide();
    }

    protected abstract void OnShow(Mission mission);

    protected abstract void OnHide();

    public static Sprite? GetRewardIcon(MissionReward reward) =>
        reward.RewardType switch
        {
            MissionRewardType.Cash => UiHelper.CashIcon(),
            MissionRewardType.Gold => UiHelper.GoldIcon(),
            MissionRewardType.Card => UiHelper.CardRarityMiniIcon(reward.CardRarity),
            MissionRewardType.EventCard => EventCardIcon(),
            _ => throw new ArgumentOutOfRangeException(nameof(reward), reward.RewardType, null),
        };

    /// <summary>The rarity icon of the card the zombie event grants now; none without the event.</summary>
    public static Sprite? EventCardIcon() =>
        Korvel.Shell.Holders.Game.GetEventController(Korvel.Bases.Centers.CenterType.ZombieEvent) is { } controller
            ? UiHelper.CardRarityMiniIcon(
                Korvel.Shell.Holders.Game.CardsController.GetCard(controller.RewardCardID).Rarity
            )
            : null;

    /// <summary>The reward's colour: cash, gold, or card for both kinds of card.</summary>
    protected static Color RewardColor(MissionRewardType rewardType, Color money, Color gold, Color card) =>
        rewardType switch
        {
            MissionRewardType.Cash => money,
            MissionRewardType.Gold => gold,
            MissionRewardType.Card or MissionRewardType.EventCard => card,
            _ => throw new ArgumentOutOfRangeException(nameof(rewardType), rewardType, null),
        };

    /// <summary>"{progress}/{goal}", or the goal alone before any party went.</summary>
    public static string ProgressText(float progress, int goal) =>
        progress != 0
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", (int)progress, goal)
            : goal.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
