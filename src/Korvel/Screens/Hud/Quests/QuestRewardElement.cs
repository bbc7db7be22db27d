using Korvel.Offers.Interstitials;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The quest strip once its quest is done: the reward waiting; a tap takes it.</summary>
public sealed class QuestRewardElement : UIElement
{
    public required Button button;
    public required Image rewardIcon;
    public required Label rewardDataOutput;
    public required Label descriptionOutput;

    private Quest? _quest;

    protected override void OnCreated() => button.OnClick.AddListener(TakeReward);

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        try
        {
            if (obj is not Quest quest)
                return;
            _quest = quest;
            descriptionOutput.Text = quest.Description;
            SetupReward(quest);
            SceneObject.SetActive(true);
        }
        catch (Exception error)
        {
            // One quest that cannot be drawn must not take the HUD down with it.
            Log.Exception(error, this);
        }
    }

    protected override void OnHide(TransitionMode mode)
    {
        _quest = null;
        SceneObject.SetActive(false);
    }

    public void TakeReward()
    {
        if (_quest is not { } quest)
            return;
        if (quest.TryGetRewardCurrency(out var currency))
            GameView.ShowMagnetEffects(Transform, currency);
        // TODO(piggy-bank): the piggy bank's particles from here, with the HUD as their source.
        quest.TakeReward();
        Game.MessageBroker?.Publish(new InterstitialTriggeredMessage(EInterstitialSource.QuestOnGameView, false));
    }

    private void SetupReward(Quest quest)
    {
        rewardIcon.Sprite = quest.Reward.Icon;
        // TODO(cards): a card reward shows its icon at 1.6 times the size, and no amount when the quest has no text.
        rewardDataOutput.SceneObject.SetActive(true);
        rewardDataOutput.Text = quest.Reward.Description;
    }
}
