/*
 * Runs the choosing of a party for one mission, from opening to dispatch. OnShow hands the mission
 * to the child panels and subscribes to two streams: the transport selection, which sets how many
 * recruits may be picked, and the control panel's request to send. OnToMission then adds the
 * party's value to the mission, sends the transport off with the picked recruits, publishes two
 * messages and hides the screen. The mission and the map hex are held from OnShow until OnHide
 * clears them.
 */
using Korvel.Combat.Messages;
using Korvel.Combat.MissionMaps;
using Korvel.Combat.Officers;
using Korvel.Offers.Interstitials;
using Korvel.Screens.Finances;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>
/// Over the map: pick a free transport, fill its seats with recruits and send them. The party's points go to the
/// mission at once; the transport's trip only keeps them away for its time.
/// </summary>
public sealed class PartySelectionScreen : UIElement<PartySelectionScreenArgs>
{
    public required TransportSelectionPanel _transportSelectionPanel;
    public required PartySelectionControlPanel _partySelectionControlPanel;
    public required RecruitsSelectionPanel _recruitsSelectionPanel;

    /// <summary>The analyst, offered while he is not at the base: he adds a share to every party's progress.</summary>
    public AgentManagerOfferPanel? _agentManagerOfferPanel;
    public StatIconWithBackground? _statIcon;

    private Mission? _mission;
    private MapHex? _selectedHex;

    protected override void OnShow(PartySelectionScreenArgs args)
    {
        SceneObject.SetActive(true);
        _mission = args.mission;
        _selectedHex = args._selectedHex;
        if (Game.CurrentCenter?.HangarController is { } hangar)
            _transportSelectionPanel.Show(hangar);
        // Both subscriptions below last until this stream fires; without that bound, handlers from
        // earlier openings would pile up on the same panels.
        var until = OnPurgeAsObservable();
        _transportSelectionPanel
            .SelectedTransport.TakeUntil(until)
            .Subscribe(this, static (panel, screen) => screen.OnTransportSelected(panel));
        _partySelectionControlPanel
            .OnToMission.TakeUntil(until)
            .Subscribe(this, static (_, screen) => screen.OnToMission());
        if (Game.GameInstanceController?.ManagersController.IsManagerUnlocked(ManagerType.Analyst) == true)
            _agentManagerOfferPanel?.Hide(TransitionMode.OpenOrClose);
        else
            _agentManagerOfferPanel?.Show(null, TransitionMode.OpenOrClose);
        _recruitsSelectionPanel.Show(args.mission);
        _partySelectionControlPanel.Show(args.mission);
        _statIcon?.Show(args.mission.Stat);
        // The hex loses its selection while the screen is open and OnHide selects it again, so the
        // two calls must stay paired.
        args._selectedHex.Unselect();
    }

    protected override void OnHide(TransitionMode mode)
    {
        _transportSelectionPanel.Hide();
        _recruitsSelectionPanel.Hide();
        _agentManagerOfferPanel?.Hide(TransitionMode.OpenOrClose);
        _partySelectionControlPanel.Hide();
        _mission = null;
        _selectedHex?.Select();
        _selectedHex = null;
        SceneObject.SetActive(false);
    }

    private void OnTransportSelected(TransportPanel? panel)
    {
        _partySelectionControlPanel.OnTransportSelected(panel);
        // No panel, or a panel without a transport, counts as zero seats, which makes the recruits
        // panel drop the picks made so far.
        _recruitsSelectionPanel.SetSeatsCount(panel?.TransportFacility?.GetSeatsNumber() ?? 0);
    }

    private void OnToMission()
    {
        // A missing mission, hangar or selected transport ends the call before anything has
        // changed.
        if (
            _mission is not { } mission
            || Game.CurrentCenter?.HangarController is not { } hangar
            || _transportSelectionPanel.SelectedTransport.CurrentValue?.TransportFacility is not { } transport
        )
            return;
        // Copied because SelectedRecruits is the panel's live list, which the Hide at the end
        // empties; the hangar would otherwise be handed a list that changes under it.
        var party = _recruitsSelectionPanel.SelectedRecruits.ToList();
        mission.AddProgress(_partySelectionControlPanel.CalculateTotalValue());
        hangar.SendToMission(transport, party);
        Game.MessageBroker?.Publish(new TransportSentToMissionMessage());
        Game.MessageBroker?.Publish(
            new InterstitialTriggeredMessage(EInterstitialSource.TransportSentToMission, force: false)
        );
        Hide();
    }
}
