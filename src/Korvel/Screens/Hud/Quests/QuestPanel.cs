using Korvel.Core.Messaging;
using Korvel.Offers.Interstitials;
using Korvel.Quests.Descriptions;
using Korvel.Quests.Model;
using Korvel.Services.Audio;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Ui.Colors;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// One quest on the quests screen: its picture, objective, progress and reward, with a button that leads to the
/// quest's place while it runs and takes the reward once it is done.
/// </summary>
public sealed class QuestPanel : UIElement
{
    public required Label _description;
    public SpriteLoader _icon = new();
    public QuestUIConfig? iconConfig;

    public required ProgressBar _questProgressBar;
    public ColoredStatePanel? _questProgressState;
    public required Label _progressText;
    public ColoredStatePanel? rewardBackground;

    public QuestRewardContainer currencyReward = new();
    public QuestRewardContainer cardReward = new();

    public QuestButton button = new();

    public AudioClipPlayback? rewardSound;
    public AudioClipPlayback? clickSound;

    private readonly Subject<Quest> _focusRequests = new();
    private Quest? _quest;

    /// <summary>The panel's quest, each time the player asks to be shown where it is done.</summary>
    public Observable<Quest> OnQuestFocusRequested => _focusRequests;

    public Quest? Quest => _quest;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        try
        {
            if (obj is not Quest quest)
                return;
            _quest = quest;
            _description.Text = quest.Description;
            if (iconConfig is not null)
                _icon.LoadImmediate(iconConfig.GetPicture(quest.IconID), setNativeSize: false);
            SetupReward(quest);
            quest.Progress.UntilPurge(this).Subscribe(this, static (progress, self) => self.Draw(progress));
            SceneObject.SetActive(true);
        }
        catch (Exception error)
        {
            // One quest that cannot be drawn must not empty the whole list.
            Log.Exception(error, this);
        }
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);

    protected override void OnDestroyed() => _focusRequests.Dispose();

    private void SetupReward(Quest quest)
    {
        var isCurrency = quest.TryGetRewardCurrency(out _);
        currencyReward.panelObject?.SetActive(isCurrency);
        cardReward.panelObject?.SetActive(!isCurrency);
        var shown = isCurrency ? currencyReward : cardReward;
        if (shown.rewardIcon is not null)
            shown.rewardIcon.Sprite = quest.Reward.Icon;
        // A card casts its shadow and writes its name one word a line.
        var isCard = quest.Reward is Korvel.Quests.Rewards.GiveCardReward;
        if (shown.rewardShadow is not null)
            shown.rewardShadow.Enabled = isCard;
        if (shown.rewardAmount is not null)
        {
            shown.rewardAmount.SceneObject.SetActive(!isCard || !string.IsNullOrEmpty(quest.Description));
            shown.rewardAmount.Text = isCard
                ? quest.Reward.Description.Replace(" ", "<br>", StringComparison.Ordinal)
                : quest.Reward.Description;
        }
    }

    private void Draw(Korvel.Quests.Trackers.Progress progress)
    {
        _questProgressBar.SetValue(progress.Normalized);
        _questProgressState?.OnUpdate(!progress.IsCompleted);
        rewardBackground?.OnUpdate(!progress.IsCompleted);
        SetupButton(progress.IsCompleted);
        _progressText.Text = QuestProgressText.Of(progress);
    }

    private void SetupButton(bool completed)
    {
        if (button.btn is not { } control)
            return;
        control.OnClick.RemoveAllListeners();
        if (completed)
        {
            button.rewardState?.Execute();
            SetText(button.rewardLocalize);
            control.OnClick.AddListener(TakeReward);
        }
        else
        {
            button.focusState?.Execute();
            SetText(button.locateLocalize);
            control.OnClick.AddListener(Locate);
        }
    }

    private void SetText(LocalizableText? text)
    {
        if (button.btnText is not null && text is not null)
            button.btnText.Text = text.Localize();
    }

    private void Locate()
    {
        if (_quest is not { } quest)
            return;
        clickSound?.Play();
        _focusRequests.OnNext(quest);
    }

    private void TakeReward()
    {
        if (_quest is not { } quest)
            return;
        if (quest.TryGetRewardCurrency(out var currency))
        {
            rewardSound?.Play();
            var from = (button.btn ?? (SceneComponent)this).Transform;
            GameView.ShowMagnetEffects(from, currency);
            Game.PiggyBankController?.ShowPiggyBankMagnetEffect(from, UiElementType.QuestsScreen);
            Game.MessageBroker?.Publish(
                new InterstitialTriggeredMessage(EInterstitialSource.QuestInContractScreen, false)
            );
        }
        else
            GetInParent<QuestsScreen>()?.Hide(TransitionMode.OpenOrClose);
        quest.TakeReward();
    }
}

/// <summary>Where a quest panel shows one kind of reward.</summary>
public sealed class QuestRewardContainer
{
    public SceneObject? panelObject;
    public Label? rewardAmount;
    public Image? rewardIcon;

    /// <summary>A shadow cast under the icon.</summary>
    public ShadowEffect? rewardShadow;
}

/// <summary>A quest panel's button, with a look and a word for leading to the quest and for taking its reward.</summary>
public sealed class QuestButton
{
    public Button? btn;
    public Label? btnText;
    public EventExecutionerComponent? rewardState;
    public EventExecutionerComponent? focusState;
    public LocalizableText? rewardLocalize;
    public LocalizableText? locateLocalize;
}
