/*
 * Draws one transport of the picker, or an empty place, and decides whether it can be pressed.
 * Each look is an event set on the panel, and Show picks one from the transport's status, while
 * ShowMissing uses the look for no transport. Only an available transport leaves the button
 * usable.
 */
using System.Globalization;
using Korvel.Services.Sprites;
using Korvel.Ui.Lists;

namespace Korvel.Screens.Agents.Squads;

/// <summary>A transport of the squad's picker: its picture, its seats and a look for each state.</summary>
public sealed class TransportMiniPanel : IndexedButton
{
    public SpriteLoader? _renderLoader;
    public Label? _amountText;
    public AuthoredEvent _missingStatus = new();
    public AuthoredEvent _onAMissionStatus = new();
    public AuthoredEvent _onRepairStatus = new();
    public AuthoredEvent _availableStatus = new();
    public AuthoredEvent _hideAllStatuses = new();

    public void Show(TransportInfo transport)
    {
        if (transport.IconSource is { } icon)
            _renderLoader?.LoadImmediate(icon, false);
        if (_amountText is not null)
            _amountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", 0, transport.Seats);
        // Clearing comes first, or a reused panel could keep the look of its former state beside
        // the new one.
        _hideAllStatuses.Invoke();
        // Look and usability are chosen together, so a new status needs both here; without an
        // entry it throws, after the old look has been cleared.
        var (look, usable) = transport.Status switch
        {
            TransportStatus.Available => (_availableStatus, true),
            TransportStatus.OnMission => (_onAMissionStatus, false),
            TransportStatus.OnRepair => (_onRepairStatus, false),
            _ => throw new ArgumentOutOfRangeException(
                nameof(transport),
                transport.Status,
                "No such transport status."
            ),
        };
        look.Invoke();
        SetInteractable(usable);
    }

    /// <summary>The empty place shown while no transport is chosen.</summary>
    public void ShowMissing()
    {
        // Only the look and the button change; the picture and seat text stay from the last Show.
        _hideAllStatuses.Invoke();
        _missingStatus.Invoke();
        SetInteractable(false);
    }

    public void HideAll() => _hideAllStatuses.Invoke();

    private void SetInteractable(bool value)
    {
        if (Button is not null)
            Button.Interactable = value;
    }
}

/// <summary>The picker's list of transports.</summary>
public sealed class TransportMiniPanelsListCreator : HierarchyListCreator<TransportMiniPanel>;
