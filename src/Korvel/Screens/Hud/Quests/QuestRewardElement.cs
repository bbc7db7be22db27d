/*
 * Fills the strip with the reward's icon and text when the base class shows it with a quest, and
 * on a tap plays the collecting effects before the quest hands the reward over.
 */
using Korvel.Offers.Interstitials;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The quest strip once its quest is done: the reward waiting; a tap takes it.</summary>
public sealed class QuestRewardElement : QuestStripElement
{
    public required Button button;
    public required Image rewardIcon;
    public required Label rewardDataOutput;
    public required Label descriptionOutput;

    protected override void OnCreated() => button.OnClick.AddListener(TakeReward);

    protected override void Fill(Quest quest)
    {
        descriptionOutput.Text = quest.Description;
        SetupReward(quest);
    }

    public void TakeReward()
    {
        // Hiding clears the shown quest, so a tap that arrives after that does nothing.
        if (ShownQuest is not { } quest)
            return;
        if (quest.TryGetRewardCurrency(out var currency))
            GameView.ShowMagnetEffects(Transform, currency);
        Game.PiggyBankController?.ShowPiggyBankMagnetEffect(Transform, UiElementType.GameView);
        quest.TakeReward();
        Game.MessageBroker?.Publish(new InterstitialTriggeredMessage(EInterstitialSource.QuestOnGameView, false));
    }

    private void SetupReward(Quest quest)
    {
        rewardIcon.Sprite = quest.Reward.Icon;
        var isCard = quest.Reward is Korvel.Quests.Rewards.GiveCardReward;
        // Set for both kinds, since the element is reused and a card's 1.6 scale would otherwise
        // stay on the next currency icon.
        rewardIcon.Transform.LocalScale = isCard ? new Vector3(1.6f) : Vector3.One;
        // The text is hidden only for a card whose quest has no description; other rewards always
        // show theirs.
        rewardDataOutput.SceneObject.SetActive(!isCard || !string.IsNullOrEmpty(quest.Description));
        rewardDataOutput.Text = quest.Reward.Description;
    }
}
