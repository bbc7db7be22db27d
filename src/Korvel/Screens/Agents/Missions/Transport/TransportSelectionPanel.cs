/*
 * Fills a fixed row of panels from the hangar's built transports and publishes the picked one
 * through a reactive property. OnShow hides surplus panels, subscribes to the others and then
 * shows them; their clicks and status changes come back to OnPanelClicked and OnUnavailable, which
 * move the selection. The published value and the check box skin must change together, and OnHide
 * resets both.
 */
using Korvel.Bases.Modules;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Agents;

/// <summary>The hangar's built transports; one is picked, and the pick drops when that transport leaves or goes to repair.</summary>
public sealed class TransportSelectionPanel : UIElement<HangarController>
{
    public const int NoTransportSelected = 0;
    public const int TransportSelected = 1;

    public TransportPanel[] _transportPanels = [];
    public SkinSwitcher? _checkBox;
    public SceneObject? _noTransportPanel;

    private readonly ReactiveProperty<TransportPanel?> _selectedTransport = new(null);
    private HangarController? _hangarController;

    public ReadOnlyReactiveProperty<TransportPanel?> SelectedTransport => _selectedTransport;

    protected override void OnShow(HangarController hangar)
    {
        SceneObject.SetActive(true);
        _hangarController = hangar;
        var until = OnPurgeAsObservable();
        var built = hangar.BuiltTransport;
        // With three panels and two transports, the panel at index 2 is hidden; transports beyond
        // the last panel get none.
        for (var i = 0; i < _transportPanels.Length; i++)
        {
            var panel = _transportPanels[i];
            if (i >= built.Count)
            {
                panel.Hide();
                continue;
            }
            // Both subscriptions come before Show, so a status change raised while the panel fills
            // is still heard. TakeUntil ends them at purge; otherwise each OnShow would add
            // another pair of handlers.
            panel.OnStatusChanged.TakeUntil(until).Subscribe(this, static (p, selection) => selection.OnUnavailable(p));
            panel.OnClicked.TakeUntil(until).Subscribe(this, static (p, selection) => selection.OnPanelClicked(p));
            panel.Show(built[i]);
        }
        _noTransportPanel?.SetActive(built.Count == 0);
        _checkBox?.ActivateSkin(NoTransportSelected);
    }

    protected override void OnHide(TransitionMode mode)
    {
        foreach (var panel in _transportPanels)
            panel.Hide();
        _selectedTransport.Value = null;
        _checkBox?.ActivateSkin(NoTransportSelected);
        _hangarController = null;
        SceneObject.SetActive(false);
    }

    private void OnPanelClicked(TransportPanel panel)
    {
        // Clicking the picked panel again keeps it picked.
        if (_selectedTransport.Value == panel || !panel.CanBeSelected)
            return;
        _selectedTransport.Value?.Unselect();
        panel.Select();
        _selectedTransport.Value = panel;
        _checkBox?.ActivateSkin(TransportSelected);
    }

    private void OnUnavailable(TransportPanel panel)
    {
        if (_selectedTransport.Value != panel)
            return;
        panel.Unselect();
        _selectedTransport.Value = null;
        _checkBox?.ActivateSkin(NoTransportSelected);
    }
}
