using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The scrolling grid of a module's facility cards, five to a row, one of them chosen.</summary>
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

    public IReadOnlyList<FacilityPanelElement> Panels =>
        panelsCreator?.Panels ?? (IReadOnlyList<FacilityPanelElement>)[];

    public FacilityPanelElement? FirstPanel => Panels.Count > 0 ? Panels[0] : null;

    public FacilityPanelElement? SelectedPanel => _selectedPanel;

    protected override void OnShow(FacilitiesModuleController obj)
    {
        _facilitiesModule = obj;
        _selectedPanel = null;
        var facilities = obj.Facilities;
        var cards = panelsCreator?.GetPanels(facilities.Count) ?? [];
        for (var i = 0; i < cards.Count; i++)
            cards[i].Show(new FacilityPanelData(facilities[i], obj.ModuleType));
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

    /// <summary>Card <paramref name="index"/>, or the first card when there is no such card.</summary>
    public FacilityPanelElement? Item(int index) => index >= 0 && index < Panels.Count ? Panels[index] : FirstPanel;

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
                ScrollToIndex(i);
                return;
            }
        }
    }

    public void ScrollToIndex(int index)
    {
        var y = Math.Max(0, index / FacilitiesInRow * RowHeight - RowHeight);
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
