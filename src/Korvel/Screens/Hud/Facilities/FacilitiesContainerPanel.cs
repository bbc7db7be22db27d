using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The scrolling grid of a module's facility cards, five to a row in the module's display order, one of them chosen.
/// Callers name a facility by its slot; the panel finds the card that shows it.
/// </summary>
public sealed class FacilitiesContainerPanel : UIElement<FacilitiesModuleController>
{
    public const int FacilitiesInRow = 5;
    public const int RowHeight = 202;

    public FacilityPanelsCreator? panelsCreator;

    /// <summary>The view whose content is the creator's parent; scrolling moves its content.</summary>
    public ScrollView? scroll;

    private FacilitiesModuleController? _facilitiesModule;
    private FacilityPanelElement? _selectedPanel;
    private float _fullHeight = -1;

    /// <summary>The slot each card shows, card by card.</summary>
    private int[] _slots = [];

    public IReadOnlyList<FacilityPanelElement> Panels =>
        panelsCreator?.Panels ?? (IReadOnlyList<FacilityPanelElement>)[];

    public FacilityPanelElement? FirstPanel => Panels.Count > 0 ? Panels[0] : null;

    public FacilityPanelElement? SelectedPanel => _selectedPanel;

    protected override void OnShow(FacilitiesModuleController obj)
    {
        _facilitiesModule = obj;
        _selectedPanel = null;
        var facilities = obj.Facilities;
        _slots = obj.DisplayOrder();
        var cards = panelsCreator?.GetPanels(facilities.Count) ?? [];
        for (var i = 0; i < cards.Count; i++)
            cards[i].Show(new FacilityPanelData(facilities[_slots[i]], obj.ModuleType));
        FitRows(cards.Count);
    }

    /// <summary>A module with fewer rows of cards than the view holds gets a shorter view, not an empty band.</summary>
    private void FitRows(int cards)
    {
        if (scroll?.Get<LayoutElement>() is not { } element)
            return;
        if (_fullHeight < 0)
            _fullHeight = element.PreferredHeight;
        var shown = Math.Max(1, (int)MathF.Round(_fullHeight / RowHeight));
        var rows = Math.Clamp((cards + FacilitiesInRow - 1) / FacilitiesInRow, 1, shown);
        var height = _fullHeight - (shown - rows) * RowHeight;
        element.MinHeight = element.PreferredHeight = height;
        element.RectTransform.SetSize(RectAxis.Vertical, height);
    }

    /// <summary>The card of slot <paramref name="slot"/>, or the first card when there is no such slot.</summary>
    public FacilityPanelElement? Item(int slot) => CardOf(slot) is var card and >= 0 ? Panels[card] : FirstPanel;

    /// <summary>Where slot <paramref name="slot"/>'s card stands, or -1 when no card shows it.</summary>
    public int CardOf(int slot)
    {
        var card = Array.IndexOf(_slots, slot);
        return card < Panels.Count ? card : -1;
    }

    public void OnSelectFacilityPanel(FacilityPanelElement card)
    {
        _selectedPanel = card;
        foreach (var panel in Panels)
        {
            if (ReferenceEquals(panel, card))
                panel.SelectState();
            else
                panel.UpdateState();
        }
    }

    public IFacility? UpdateSelectedFacility()
    {
        if (_selectedPanel is null)
            return null;
        _selectedPanel.UpdateData();
        return _selectedPanel.Facility;
    }

    /// <summary>Chooses the card after the chosen one, or the first after the last.</summary>
    public IFacility? GetNextFacility()
    {
        var index = _selectedPanel is null ? -1 : IndexOf(_selectedPanel);
        var next = index >= 0 && index < Panels.Count - 1 ? Panels[index + 1] : FirstPanel;
        if (next is null)
            return null;
        OnSelectFacilityPanel(next);
        return next.Facility;
    }

    public void ScrollToFacility(IFacility facility)
    {
        for (var i = 0; i < Panels.Count; i++)
        {
            if (ReferenceEquals(Panels[i].Facility, facility))
            {
                ScrollToCard(i);
                return;
            }
        }
    }

    /// <summary>Brings slot <paramref name="slot"/>'s card into view.</summary>
    public void ScrollToIndex(int slot) => ScrollToCard(Math.Max(0, CardOf(slot)));

    private void ScrollToCard(int card)
    {
        var y = Math.Max(0, card / FacilitiesInRow * RowHeight - RowHeight);
        if (scroll is null)
            return;
        scroll.StopMovement();
        scroll.Content.AnchoredPosition = new Vector2(0, y);
    }

    protected override void OnHide(TransitionMode mode)
    {
        foreach (var panel in Panels)
            panel.Hide(TransitionMode.OpenOrClose);
        _selectedPanel = null;
        _facilitiesModule = null;
    }

    private int IndexOf(FacilityPanelElement card)
    {
        for (var i = 0; i < Panels.Count; i++)
        {
            if (ReferenceEquals(Panels[i], card))
                return i;
        }
        return -1;
    }
}
