using Korvel.Economy.Cards;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// Plays what a chest, the free card or a grant of shards brought, one result of the chain after another, each by the
/// director made for it, and hides after the last. Every card is owned from the moment its result begins, so skipping
/// or closing loses nothing.
/// </summary>
public sealed class CaseOpeningScreen : UIElement
{
    public ChestOpenEffectDirector? chestOpeningDirector;
    public CardOpenedEffectDirector? cardOpeningDirector;

    private OpenEffectDirector? activePresentationElement;
    private IOpeningResult? result;

    public override UiElementType UiElementType => UiElementType.CaseOpeningScreen;

    public IOpeningResult? Result => result;

    public OpenEffectDirector? ActivePresentation => activePresentationElement;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        result = (IOpeningResult)obj!;
        ShowOpeningResult();
    }

    protected override void OnHide(TransitionMode mode)
    {
        chestOpeningDirector?.Hide(TransitionMode.Force);
        cardOpeningDirector?.Hide(TransitionMode.Force);
        result = null;
    }

    public void ShowOpeningResult()
    {
        if (result is null)
            return;
        foreach (var other in OthersPresentations(result.RewardId))
        {
            other.Hide(TransitionMode.Force);
            other.SceneObject.SetActive(false);
        }
        var presentation = GetPresentation(result.RewardId);
        activePresentationElement = presentation;
        presentation.SceneObject.SetActive(true);
        presentation.Show(result, TransitionMode.OpenOrClose);
    }

    public OpenEffectDirector GetPresentation(OpeningRewardId rewardId) =>
        rewardId switch
        {
            OpeningRewardId.Chest => Required(chestOpeningDirector),
            OpeningRewardId.CardsWithoutChest => Required(cardOpeningDirector),
            _ => throw new ArgumentOutOfRangeException(nameof(rewardId), rewardId, "No presentation for it."),
        };

    public IEnumerable<OpenEffectDirector> OthersPresentations(OpeningRewardId rewardId)
    {
        OpenEffectDirector? others = rewardId switch
        {
            OpeningRewardId.Chest => cardOpeningDirector,
            OpeningRewardId.CardsWithoutChest => chestOpeningDirector,
            _ => null,
        };
        return others is null ? [] : [others];
    }

    /// <summary>The next result of the chain, or, after the last, the screen closes.</summary>
    public void OnResultPresentationCompleted(OpenEffectDirector presentationElement)
    {
        result = result?.Next;
        if (result is not null)
        {
            ShowOpeningResult();
            return;
        }
        presentationElement.Hide(TransitionMode.OpenOrClose);
        Hide(TransitionMode.OpenOrClose);
    }

    private static OpenEffectDirector Required(OpenEffectDirector? director) =>
        director ?? throw new InvalidOperationException("The opening screen's layout lacks a director.");
}
