using System.Globalization;
using Korvel.Agents.Model;
using Korvel.Economy.Cards;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>
/// The observe screen's panel for card characters: the common data, his card's level and rarity, the shards and gold
/// its next level needs, the way to its upgrade, and whether he is away from the base.
/// </summary>
public sealed class SentinelAgentDataPanel : ObserveAgentDataPanel
{
    public StatBuffPanel? shardsCounter;
    public StatBuffPanel? goldCounter;
    public Label? cardCurrentLevel;
    public Image? cardRarity;
    public SentinelPremiumPanel? premiumPanel;

    /// <summary>Shown while the person is away from the base, as on a mission.</summary>
    public SceneObject? unavailableAgentPanel;

    private readonly CompositeDisposable _cardSub = [];
    private BaseAgentController? _agent;
    private Card? _card;

    public override void UpdateAgentData(BaseAgentController? agent)
    {
        base.UpdateAgentData(agent);
        if (agent is null || (agent.AgentType != AgentType.Sentinel && !agent.IsSpecial))
            return;
        _cardSub.Clear();
        _agent = agent;
        _card = Game.CardsController.GetCard(agent.CardId);
        // A card's member goes by the name on his card: he carries no papers of his own.
        if (agent.IsSpecial && agentName is not null)
            agentName.Text = _card.Name;
        ShowCard();
        premiumPanel?.Show(agent, TransitionMode.OpenOrClose);
        _card.LevelData.Level.Subscribe(this, static (_, panel) => panel.ShowCard()).AddTo(_cardSub);
        _card.LevelData.TotalShards.Subscribe(this, static (_, panel) => panel.ShowCard()).AddTo(_cardSub);
        Game.GoldController.Gold.Subscribe(this, static (_, panel) => panel.ShowCard()).AddTo(_cardSub);
        agent
            .IsVisibleInCenter.Subscribe(this, static (visible, panel) =>
                panel.unavailableAgentPanel?.SetActive(!visible)
            )
            .AddTo(subscriptions);
    }

    public override void OnHide()
    {
        _cardSub.Clear();
        premiumPanel?.Hide(TransitionMode.OpenOrClose);
        (_agent, _card) = (null, null);
        base.OnHide();
    }

    protected override void OnDestroyed()
    {
        _cardSub.Dispose();
        base.OnDestroyed();
    }

    private void ShowCard()
    {
        if (_agent is null || _card is not { } card)
            return;
        var data = card.LevelData;
        if (cardCurrentLevel is not null)
            cardCurrentLevel.Text = data.Level.CurrentValue.ToString(CultureInfo.CurrentCulture);
        if (cardRarity is not null)
            cardRarity.Sprite = UiHelper.CardRarityMiniIcon(card.Rarity);
        shardsCounter?.SceneObject.SetActive(!data.IsMaxLevel);
        goldCounter?.SceneObject.SetActive(!data.IsMaxLevel);
        if (data.IsMaxLevel)
            return;
        shardsCounter?.UpdateBuffStat(
            string.Format(CultureInfo.CurrentCulture, "{0}/{1}", data.GetShards(), data.GetShardCap()),
            data.GetShards() >= data.GetShardCap()
        );
        goldCounter?.UpdateBuffStat(
            data.LevelUpCost.ToString(CultureInfo.CurrentCulture),
            Game.GoldController.CanSpend(data.LevelUpCost)
        );
    }
}
