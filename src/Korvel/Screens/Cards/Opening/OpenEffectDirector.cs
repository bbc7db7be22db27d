using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// Presents one result of an opening in four phases: the opening sequence, the cards one by one, the closing sequence
/// and the summary. The continue button is wired anew in each phase; the skip button goes straight to the summary.
/// </summary>
public abstract class OpenEffectDirector : UIElement
{
    public ChestEffectComposite? openingSequence;
    public OpenFoldersEffect? foldersOpeningEffect;
    public ChestEffectComposite? closingSequence;
    public SummaryCardsPanel? summaryCardsPanel;
    public CaseOpenHeader header = new();
    public Button? continueButton;
    public Button? skipButton;
    public Button? backgroundButton;
    public Button? closeButton;
    public CaseOpeningScreen? caseOpeningScreen;

    public OpeningPhase Phase { get; private set; } = OpeningPhase.Done;

    protected override void OnHide(TransitionMode mode)
    {
        summaryCardsPanel?.Hide(TransitionMode.OpenOrClose);
        // Hidden mid-opening, every sequence forgets its listeners, so the next result starts from its beginning.
        ResetSequences();
        Unwire();
        Phase = OpeningPhase.Done;
    }

    /// <summary>The summary of what this result brought, shown once the chest has closed or the player skipped.</summary>
    protected virtual void OpenSummaryChestPanel()
    {
        closingSequence?.OnFinished -= OpenSummaryChestPanel;
        Phase = OpeningPhase.Summary;
        if (continueButton is not null)
        {
            continueButton.OnClick.RemoveAllListeners();
            if (summaryCardsPanel is not null)
                continueButton.OnClick.AddListener(summaryCardsPanel.OnContinueClick);
        }
        if (summaryCardsPanel is not null)
        {
            summaryCardsPanel.OnFinished -= CloseSummaryPanel;
            summaryCardsPanel.OnFinished += CloseSummaryPanel;
        }
        HideSkipButton();
        ShowCloseButtons();
    }

    /// <summary>Announces the cards as revealed, so the collection owns them before anything is played.</summary>
    protected abstract void SetupCardsRevealed();

    protected void StartOpeningEffect()
    {
        // A result shown over one still playing starts clean, with no listener of the earlier one left to fire.
        ResetSequences();
        Phase = OpeningPhase.Opening;
        if (continueButton is not null)
        {
            continueButton.OnClick.RemoveAllListeners();
            if (openingSequence is not null)
                continueButton.OnClick.AddListener(SkipOpeningSteps);
        }
        if (openingSequence is null)
        {
            HideCloseButtons();
            FoldersOpeningEffect();
            return;
        }
        openingSequence.OnFinished += FoldersOpeningEffect;
        openingSequence.Play();
        ShowSkipButton();
        HideCloseButtons();
    }

    private void SkipOpeningSteps() => openingSequence?.Skip();

    private void FoldersOpeningEffect()
    {
        openingSequence?.OnFinished -= FoldersOpeningEffect;
        Phase = OpeningPhase.Folders;
        if (foldersOpeningEffect is null)
        {
            ChestClosingEffect();
            return;
        }
        if (continueButton is not null)
        {
            continueButton.OnClick.RemoveAllListeners();
            continueButton.OnClick.AddListener(SkipFolder);
        }
        foldersOpeningEffect.OnFinished += ChestClosingEffect;
        foldersOpeningEffect.Play();
    }

    private void SkipFolder() => foldersOpeningEffect?.Skip();

    private void ChestClosingEffect()
    {
        foldersOpeningEffect?.OnFinished -= ChestClosingEffect;
        Phase = OpeningPhase.Closing;
        continueButton?.OnClick.RemoveAllListeners();
        if (closingSequence is null)
        {
            OpenSummaryChestPanel();
            return;
        }
        closingSequence.OnFinished += OpenSummaryChestPanel;
        closingSequence.Play();
    }

    /// <summary>The player is done with this result: the screen moves on to the next one, or closes.</summary>
    public void CloseSummaryPanel()
    {
        ResetSequences();
        continueButton?.OnClick.RemoveAllListeners();
        summaryCardsPanel?.OnFinished -= CloseSummaryPanel;
        HideCloseButtons();
        Phase = OpeningPhase.Done;
        caseOpeningScreen?.OnResultPresentationCompleted(this);
    }

    /// <summary>Straight to the summary: the chest closes while the cards wait in it.</summary>
    public void Skip()
    {
        ResetSequences();
        closingSequence?.Play();
        OpenSummaryChestPanel();
    }

    private void ShowSkipButton()
    {
        if (skipButton is null)
            return;
        skipButton.OnClick.RemoveAllListeners();
        skipButton.OnClick.AddListener(Skip);
        skipButton.SceneObject.SetActive(true);
    }

    private void HideSkipButton()
    {
        if (skipButton is null)
            return;
        skipButton.OnClick.RemoveAllListeners();
        skipButton.SceneObject.SetActive(false);
    }

    private void ShowCloseButtons()
    {
        closeButton?.OnClick.RemoveListener(CloseSummaryPanel);
        closeButton?.OnClick.AddListener(CloseSummaryPanel);
        backgroundButton?.OnClick.RemoveListener(CloseSummaryPanel);
        backgroundButton?.OnClick.AddListener(CloseSummaryPanel);
        closeButton?.SceneObject.SetActive(true);
    }

    private void HideCloseButtons()
    {
        closeButton?.OnClick.RemoveAllListeners();
        backgroundButton?.OnClick.RemoveAllListeners();
        closeButton?.SceneObject.SetActive(false);
    }

    private void ResetSequences()
    {
        openingSequence?.Reset();
        foldersOpeningEffect?.Reset();
        closingSequence?.Reset();
    }

    private void Unwire()
    {
        continueButton?.OnClick.RemoveAllListeners();
        HideSkipButton();
        HideCloseButtons();
    }
}

/// <summary>Where a presentation stands; the buttons mean something else in each.</summary>
public enum OpeningPhase
{
    Opening,
    Folders,
    Closing,
    Summary,
    Done,
}
