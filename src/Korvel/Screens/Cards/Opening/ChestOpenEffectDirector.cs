using Korvel.Economy.Cards;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>Presents an opened chest: its lid, the folders of its rarities, its cards one by one and their summary.</summary>
public sealed class ChestOpenEffectDirector : OpenEffectDirector
{
    public ChestContentSetter? _chestContentSetter;

    private ChestOpeningData? _chestOpeningData;

    public ChestOpeningData? ChestOpeningData => _chestOpeningData;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var data = (ChestOpeningData)obj!;
        _chestOpeningData = data;
        header.SetupChestHeader(data.Chest.ChestType, data.Chest.Title);
        SetupCardsRevealed();
        _chestContentSetter?.ReceiveContent(data);
        // Built after the reveal, so a card it unlocked shows its new level.
        foldersOpeningEffect?.SetCards(data.GetUniqueCardInfoArray());
        summaryCardsPanel?.Hide(TransitionMode.OpenOrClose);
        if (data.HasVaccine)
            summaryCardsPanel?.AddSpecialItem(UiHelper.SpecialItemSprites.VaccineSprite);
        StartOpeningEffect();
    }

    protected override void SetupCardsRevealed()
    {
        if (_chestOpeningData is null)
            return;
        foreach (var entry in _chestOpeningData.GetUniqueCardInfoArray())
            Game.MessageBroker?.Publish(new CardRevealedMessage(entry.Info.CardType, entry.Info.ID));
    }

    protected override void OpenSummaryChestPanel()
    {
        base.OpenSummaryChestPanel();
        if (_chestOpeningData is not null)
            summaryCardsPanel?.Show(_chestOpeningData.GetUniqueCardInfoArray(), TransitionMode.OpenOrClose);
    }
}
