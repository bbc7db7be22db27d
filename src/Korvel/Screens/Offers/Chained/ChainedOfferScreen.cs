using Korvel.Core.Messaging;
using Korvel.Offers.Chained;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers.Chained;

/// <summary>
/// The chained offer's steps still to take, in a row of slots joined by arrows, with the time left of the offer. Only
/// the first slot can be bought. A bought step leaves, the rest slide one slot forward, the next step slides in from
/// off screen, and the arrows come back once every panel has stopped. The screen closes itself when the chain has no
/// step left or the offer ends.
/// </summary>
public sealed class ChainedOfferScreen : UiElementsRoot
{
    public const int SlotsNumber = 6;

    public RectTransform[] _slots = [];
    public ChainedOfferPanel[] _offerPanels = [];
    public RectTransform? _panelsRoot;
    public RectTransform? _offscreenSlot;
    public ChainedArrowsContainer? _arrowsContainer;
    public Label? _timer;
    public float _panelMoveDuration = 0.5f;
    public Ease _panelMoveEase = Ease.InOutCubic;

    private readonly List<ChainedOfferPanel> _shownPanels = [];
    private CompositeDisposable _sub = new();
    private CancellationTokenSource? _arrowsToken;
    private IDisposable? _acquired;

    public override UiElementType UiElementType => UiElementType.ChainedOffer;

    /// <summary>The panels in their slots, first slot first.</summary>
    public IEnumerable<ChainedOfferPanel> ShownPanels => _shownPanels.OrderBy(static panel => panel.SlotNumber);

    public ChainedArrowsContainer? Arrows => _arrowsContainer;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        SceneObject.SetActive(true);
        if (Game.ChainedOfferController is not { } offer)
            return;
        offer
            .IsActive.Where(static active => !active)
            .UntilPurge(this)
            .Subscribe(this, static (_, screen) => screen.Hide());
        RedrawTimer();
        FrameStreams.EveryUpdate().UntilPurge(this).Subscribe(this, static (_, screen) => screen.RedrawTimer());
        var steps = offer.GetActiveOffers();
        HideAllPanels();
        for (var s = 0; s < _slots.Length && s < steps.Count && s < _offerPanels.Length; s++)
        {
            var panel = _offerPanels[s];
            panel.SetToSlot(_slots[s], s);
            panel.Show(steps[s]);
            _shownPanels.Add(panel);
        }
        UpdateArrows();
        _acquired?.Dispose();
        _acquired = offer.OnAcquired.Subscribe(this, static (_, screen) => screen.OnStepBought());
    }

    protected override void HideSelf(TransitionMode mode)
    {
        HideAllPanels();
        CancelArrowWait();
        _acquired?.Dispose();
        _acquired = null;
    }

    protected override void OnDestroyed()
    {
        CancelArrowWait();
        _acquired?.Dispose();
    }

    private void RedrawTimer()
    {
        if (_timer is null)
            return;
        _timer.Text = Game.ChainedOfferController?.Timer is { } timer ? timer.TimeLeft().Localized() : "";
    }

    private void HideAllPanels()
    {
        foreach (var panel in _offerPanels)
        {
            panel.SceneObject.RectTransform.SetParent(_panelsRoot, false);
            panel.Hide();
        }
        _sub.Dispose();
        _sub = new CompositeDisposable();
        _shownPanels.Clear();
    }

    /// <summary>The bought step's panel leaves and every other one slides one slot forward.</summary>
    private void OnStepBought()
    {
        if (Game.ChainedOfferController is not { } offer)
            return;
        var steps = offer.GetActiveOffers();
        if (steps.Count == 0)
        {
            Hide();
            return;
        }
        if (_shownPanels.Find(static panel => panel.SlotNumber == 0) is { } bought)
        {
            bought.SceneObject.RectTransform.SetParent(_panelsRoot, false);
            bought.Hide();
            _shownPanels.Remove(bought);
        }
        if (steps.Count > SlotsNumber - 1 && _offscreenSlot is not null)
        {
            var entering = _offerPanels.FirstOrDefault(panel => !_shownPanels.Contains(panel));
            if (entering is not null)
            {
                entering.SetToSlot(_offscreenSlot, SlotsNumber);
                entering.Show(steps[SlotsNumber - 1]);
                _shownPanels.Add(entering);
            }
        }
        foreach (var panel in _shownPanels)
        {
            var slot = panel.SlotNumber - 1;
            panel.MoveTo(_slots[slot], slot, _panelMoveDuration, _panelMoveEase);
        }
        _arrowsContainer?.HideAllArrows();
        CancelArrowWait();
        _arrowsToken = new CancellationTokenSource();
        WaitForPanels(_arrowsToken.Token).Forget();
    }

    /// <summary>The arrows come back once no panel moves; a newer move or a hide cancels the wait.</summary>
    private async Task WaitForPanels(CancellationToken token)
    {
        while (_shownPanels.Exists(static panel => panel.IsMoving))
        {
            await Wait.NextFrame(token);
            if (token.IsCancellationRequested)
                return;
        }
        UpdateArrows();
    }

    private void UpdateArrows() =>
        _arrowsContainer?.UpdateArrows([.. _shownPanels.Select(static panel => panel.SlotNumber)]);

    private void CancelArrowWait()
    {
        _arrowsToken?.Cancel();
        _arrowsToken?.Dispose();
        _arrowsToken = null;
    }
}

/// <summary>An arrow that stands between two slots.</summary>
public sealed class ChainArrow
{
    public SceneObject? ArrowObject;
    public int FromSlotIndex;
    public int ToSlotIndex;
}

/// <summary>The arrows between the slots; each shows exactly while both its slots hold a panel.</summary>
public sealed class ChainedArrowsContainer : SceneComponent
{
    public ChainArrow[] arrows = [];

    public void UpdateArrows(IReadOnlyCollection<int> filledSlots)
    {
        foreach (var arrow in arrows)
            arrow.ArrowObject?.SetActive(
                filledSlots.Contains(arrow.FromSlotIndex) && filledSlots.Contains(arrow.ToSlotIndex)
            );
    }

    public void HideAllArrows()
    {
        foreach (var arrow in arrows)
            arrow.ArrowObject?.SetActive(false);
    }
}
