/*
 * Builds the full collection view from the cards controller each time the tab is shown.
 * SetupCardPanels turns the cards into infos, asks CardGroupsCreator for one group per rarity
 * found, and fills each with its cards, skin and header. _rarityPanels then maps rarity to group,
 * so that a changed card reaches its group directly; Hide empties it, and changes arriving
 * afterwards are ignored until the next Show.
 */
namespace Korvel.Screens.Cards;

/// <summary>The collection tab: every card, owned or not, in one group per rarity, Common first.</summary>
public sealed class CardsCollectionPanel : CardsPanel
{
    public CardGroupsCreator? _groupsCreator;
    public RarityGroupsConfig? _rarityGroupsConfig;
    public RarityLabelsConfig? _labelsConfig;

    private readonly Dictionary<Rarity, CardsGroup> _rarityPanels = [];

    public IReadOnlyDictionary<Rarity, CardsGroup> Groups => _rarityPanels;

    public override void Show()
    {
        SceneObject.SetActive(true);
        SetupCardPanels();
    }

    public override void Hide()
    {
        SceneObject.SetActive(false);
        foreach (var group in _rarityPanels.Values)
            group.Hide();
        _rarityPanels.Clear();
    }

    public override void OnCardInfoChanged(CardInfo cardInfo)
    {
        if (_rarityPanels.TryGetValue(cardInfo.Rarity, out var group))
            group.UpdateCardInfo(cardInfo);
    }

    public void SetupCardPanels()
    {
        var cards = Korvel.Shell.Holders.Game.CardsController.Cards.Select(card => card.ToCardInfo()).ToList();
        // Only rarities that some card has get a group, in order of enum value: rarities with
        // values 0, 2 and 3 take groups 0, 1 and 2.
        var rarities = cards.Select(card => card.Rarity).Distinct().Order().ToList();
        if (_groupsCreator is null)
            return;
        var groups = _groupsCreator.GetGroups(rarities.Count);
        _rarityPanels.Clear();
        for (var i = 0; i < rarities.Count; i++)
        {
            var rarity = rarities[i];
            var config = _rarityGroupsConfig?.GetConfig(rarity);
            groups[i]
                .Show(
                    [.. cards.Where(card => card.Rarity == rarity)],
                    config,
                    _labelsConfig?.GetHeaderText(rarity) ?? ""
                );
            _rarityPanels[rarity] = groups[i];
        }
    }
}
