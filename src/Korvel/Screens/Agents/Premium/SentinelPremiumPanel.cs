/*
 * Follows the card of the agent on show and reruns ShowUpgrade whenever its level, its shards or
 * the player's gold changes. ShowUpgrade picks one of three faces, and a click on the open one
 * passes the card to the details popup; no gold is spent here. OnHide drops both the card and its
 * subscriptions.
 */
using Korvel.Agents.Model;
using Korvel.Economy.Cards;
using Korvel.Screens.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>
/// Leads from a card character to his card's details, where its next level is bought: open while the card has the
/// shards and the gold covers the level, dim while either falls short, and gone at the card's last level.
/// </summary>
public sealed class SentinelPremiumPanel : UIElement
{
    public PremiumButtonContainer availableUpgrade = new();
    public PremiumButtonContainer acquiredUpgrade = new();
    public SceneObject? maxUpgradeInfo;

    private readonly CompositeDisposable _sub = [];
    private Card? _card;
    /// <summary>
    /// The click handler is not removed on hide, so this flag keeps a later show from adding it
    /// twice and opening the popup twice for one click.
    /// </summary>
    private bool _bound;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (obj is not BaseAgentController agent)
            throw new ArgumentException("obj shoud be of type BaseAgentController");
        // Either condition is enough: a special agent of another type is accepted too. Others are
        // turned away before the former card is released.
        if (agent.AgentType != AgentType.Sentinel && !agent.IsSpecial)
            return;
        if (!_bound)
        {
            availableUpgrade.Button?.OnClick.Add(this, static panel => panel.OpenCardDetails());
            _bound = true;
        }
        _sub.Clear();
        _card = Game.CardsController.GetCard(agent.CardId);
        var card = _card;
        card.LevelData.Level.Subscribe(this, static (_, panel) => panel.ShowUpgrade()).AddTo(_sub);
        card.LevelData.TotalShards.Subscribe(this, static (_, panel) => panel.ShowUpgrade()).AddTo(_sub);
        Game.GoldController.Gold.Subscribe(this, static (_, panel) => panel.ShowUpgrade()).AddTo(_sub);
    }

    protected override void OnHide(TransitionMode mode)
    {
        _sub.Clear();
        _card = null;
    }

    protected override void OnDestroyed() => _sub.Dispose();

    public void OpenCardDetails()
    {
        // The handler outlives a hide, so the card may be null here.
        if (_card is not { } card || card.LevelData.IsMaxLevel)
            return;
        UiManager.Instance?.ShowUiElement(UiElementType.CardInfoPopup, card.ToCardInfo(), TransitionMode.OpenOrClose);
    }

    private void ShowUpgrade()
    {
        if (_card is not { } card)
            return;
        var atMax = card.LevelData.IsMaxLevel;
        maxUpgradeInfo?.SetActive(atMax);
        if (atMax)
        {
            availableUpgrade.SetActive(false);
            acquiredUpgrade.SetActive(false);
            return;
        }
        // Gold is asked about only when the shards suffice. With enough shards, a cost of 200 and
        // 150 gold, this is false, and acquiredUpgrade, which is the dim face, shows.
        var affordable =
            card.LevelData.IsEnoughShardsToLevelUp && Game.GoldController.CanSpend(card.LevelData.LevelUpCost);
        availableUpgrade.SetActive(affordable);
        acquiredUpgrade.SetActive(!affordable);
    }
}
