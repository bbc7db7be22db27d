using Korvel.Shell.Holders;

namespace Korvel.Screens.Cards;

/// <summary>
/// The cards of an opening one after another: each rises from a folder of its rarity face down, turns, and stands
/// with the copies it came in. A tap hurries the card; a second tap, or one when the card stands, moves on.
/// </summary>
public sealed class OpenFoldersEffect : ChestOpenEffectStep
{
    /// <summary>At or below this many steps left in a card's sequence, a tap no longer hurries the card.</summary>
    public const int DisableAllowEffect = 2;

    public ChestEffectComposite? _folderOpeningSequence;

    public CardWithDetailsPanel? _cardPanel;

    /// <summary>The face and back the card turns between, lit by its rarity.</summary>
    public OpeningCardTile? _revealTile;
    public ChestFolderPanel? _folderPanel;
    public CardDuplicateCountPanel? _duplicateCountPanel;
    public CardDuplicateCountPanel? _hardByDuplicateCountPanel;

    private Queue<CardInfoWithCount> _cardsData = new();
    private CardInfoWithCount? _currentCard;
    private bool _canSkip = true;

    public CardInfoWithCount? CurrentCard => _currentCard;

    public int CardsLeft => _cardsData.Count;

    public void SetCards(IEnumerable<CardInfoWithCount> entries) => _cardsData = new Queue<CardInfoWithCount>(entries);

    public override void Play()
    {
        base.Play();
        PlayCardEffect();
        _canSkip = true;
    }

    /// <summary>Bound to the continue button while the cards come; never completes the whole reveal at once.</summary>
    public override bool Skip()
    {
        var left = _folderOpeningSequence?.EffectLeftCount ?? 0;
        if (left > DisableAllowEffect && _canSkip)
        {
            _duplicateCountPanel?.ShowWithoutWaiting();
            if (_currentCard is not null && _currentCard.Info.LevelData.IsMaxLevel)
                _hardByDuplicateCountPanel?.ShowWithoutWaiting();
            else
                _hardByDuplicateCountPanel?.Hide();
            _folderOpeningSequence?.Skip();
            _canSkip = false;
            return false;
        }
        if (left > DisableAllowEffect)
        {
            _canSkip = false;
            FinishReveal();
            return false;
        }
        _canSkip = false;
        if (_cardsData.Count == 0)
        {
            FinishReveal();
            return false;
        }
        _folderOpeningSequence?.ClearOnFinishedEvent();
        _folderOpeningSequence?.FinishCurrentStep();
        OnCurrentCardEffectFinished();
        return false;
    }

    public override void Reset()
    {
        base.Reset();
        _folderOpeningSequence?.Reset();
        _cardPanel?.Hide();
        _revealTile?.Hide();
    }

    private void PlayCardEffect()
    {
        if (_cardsData.Count == 0)
        {
            FinishReveal();
            return;
        }
        var entry = _currentCard = _cardsData.Dequeue();
        SetupCardPanel(entry);
        if (_folderOpeningSequence is not { } sequence)
        {
            OnCurrentCardEffectFinished();
            return;
        }
        sequence.Play();
        sequence.OnFinished += OnCurrentCardEffectFinished;
    }

    private void SetupCardPanel(CardInfoWithCount entry)
    {
        _folderPanel?.Show(entry.Info.Rarity);
        _revealTile?.Show(entry.Info);
        _cardPanel?.Show(entry.Info, false);
        _duplicateCountPanel?.Show(entry.Count);
        if (entry.Info.LevelData.IsMaxLevel)
            _hardByDuplicateCountPanel?.Show(
                Game.CardsController.GetExchangeShardsIntoGoldCourse(entry.Info.ID, entry.Count)
            );
        else
            _hardByDuplicateCountPanel?.Hide();
    }

    private void OnCurrentCardEffectFinished()
    {
        _canSkip = true;
        _folderOpeningSequence?.OnFinished -= OnCurrentCardEffectFinished;
        PlayCardEffect();
    }

    /// <summary>The folders are done: the cards still queued are not shown one by one.</summary>
    private void FinishReveal()
    {
        if (_folderOpeningSequence is { } sequence)
        {
            sequence.OnFinished -= OnCurrentCardEffectFinished;
            sequence.Reset();
        }
        _cardsData.Clear();
        Finish();
    }
}
