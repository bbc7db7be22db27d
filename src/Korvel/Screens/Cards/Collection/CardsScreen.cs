using Korvel.Core.Messaging;
using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// The player's whole collection, rarest first, with the chosen card's details over it: what it does, its level, the
/// shards it has towards the next one and the gold that pays the level.
/// </summary>
public sealed class CardsScreen : UiElementsRoot
{
    public const int DefaultTab = -1;
    public const int DirectivePickingTab = 0;
    public const int CharacterPickingTab = 1;
    public const int CollectionTab = 2;

    public RectTransform? cardsParent;
    public CardPanel? panelTemplate;
    public Image? detailsPicture;
    public Label? detailsName;
    public Label? detailsDescription;
    public Label? detailsLevel;
    public Label? detailsShards;
    public RegularGoldButton? levelUpButton;
    public Label? levelUpHint;

    private readonly List<CardPanel> _panels = [];
    private int? _selectedID;

    public override UiElementType UiElementType => UiElementType.Collector;

    public IReadOnlyList<CardPanel> Panels => _panels;

    public int? SelectedID => _selectedID;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        var cards = Game
            .CardsController.Cards.OrderByDescending(card => card.LevelData.Level.CurrentValue > 0)
            .ThenByDescending(card => card.Rarity)
            .ToList();
        FillPanels(cards);
        var first = cards.FirstOrDefault(card => card.LevelData.Level.CurrentValue > 0) ?? cards.FirstOrDefault();
        Select(_selectedID is { } kept && cards.Any(c => c.ID == kept) ? kept : first?.ID);

        var broker = Game.MessageBroker;
        if (broker is not null)
        {
            broker
                .Receive<CardLeveledUpMessage>()
                .UntilPurge(this)
                .Subscribe(this, static (m, s) => s.UpdateCardInfo(m.ID));
            broker
                .Receive<CardShardsAddedMessage>()
                .UntilPurge(this)
                .Subscribe(this, static (m, s) => s.UpdateCardInfo(m.ID));
        }
        levelUpButton?.OnClick().UntilPurge(this).Subscribe(this, static (_, s) => s.LevelUpSelected());
    }

    protected override void HideSelf(TransitionMode mode) { }

    /// <summary>A tap on a tile chooses its card.</summary>
    public void Select(int? cardID)
    {
        _selectedID = cardID;
        if (cardID is not { } id)
            return;
        var info = Game.CardsController.GetCard(id).ToCardInfo();
        if (detailsPicture is not null)
            detailsPicture.Sprite = info.Icon;
        if (detailsName is not null)
            detailsName.Text = info.Name;
        if (detailsDescription is not null)
            detailsDescription.Text = info.IsOwned ? info.Description : "Found in chests and as rewards.";
        var level = info.LevelData;
        if (detailsLevel is not null)
            detailsLevel.Text = info.IsOwned
                ? string.Format("Level {0} of {1}", level.Level.CurrentValue, level.MaxLevel)
                : "Not found yet";
        if (detailsShards is not null)
            detailsShards.Text = level.IsMaxLevel
                ? "Max level"
                : string.Format("Cards {0}/{1}", level.GetShards(), level.GetShardCap());
        RefreshLevelUpButton(info);
    }

    public void UpdateCardInfo(int cardID)
    {
        var card = Game.CardsController.GetCard(cardID);
        foreach (var panel in _panels)
        {
            if (panel.SceneObject.ActiveSelf && panel.CardInfo.ID == cardID)
                panel.Show(card.ToCardInfo());
        }
        if (cardID == _selectedID)
            Select(cardID);
    }

    public void LevelUpSelected()
    {
        if (_selectedID is not { } id)
            return;
        Game.CardsController.LevelUpCard(id);
        UpdateCardInfo(id);
    }

    /// <summary>Only an owned card below its maximum level, with the shards for the next, offers its level for gold.</summary>
    private void RefreshLevelUpButton(CardInfo info)
    {
        var level = info.LevelData;
        var canLevel = info.IsOwned && !level.IsMaxLevel && level.IsEnoughShardsToLevelUp;
        levelUpButton?.SceneObject.SetActive(canLevel);
        if (canLevel)
            levelUpButton?.Show(level.LevelUpCost);
        if (levelUpHint is not null)
        {
            levelUpHint.SceneObject.SetActive(!canLevel);
            levelUpHint.Text =
                !info.IsOwned ? ""
                : level.IsMaxLevel ? "This card is at its best."
                : "Gather more of this card to level it up.";
        }
    }

    private void FillPanels(List<Card> cards)
    {
        if (panelTemplate is null || cardsParent is null)
            return;
        panelTemplate.SceneObject.SetActive(false);
        while (_panels.Count < cards.Count)
        {
            var copy = Cloner.Instantiate(panelTemplate.SceneObject, cardsParent.Transform);
            var panel = copy.Get<CardPanel>()!;
            panel.button?.OnClick.AddListener(() => Select(panel.CardInfo.ID));
            _panels.Add(panel);
        }
        for (var i = 0; i < _panels.Count; i++)
        {
            var used = i < cards.Count;
            _panels[i].SceneObject.SetActive(used);
            if (used)
                _panels[i].Show(cards[i].ToCardInfo());
        }
    }
}
