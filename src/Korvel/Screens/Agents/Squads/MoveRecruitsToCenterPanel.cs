/*
 * Sends recruits of the current base to another one in a transport of its hangar. Show stores the
 * destination, starts a new squad over the base's recruits and offers it the built transports;
 * child widgets reach that squad through the reactive property bound to their requester and fill
 * it in. A press of the send button turns the squad's index and records back into a transport and
 * recruits for the hangar. Until Show has made a squad, that press does nothing.
 */
using System.Globalization;
using Korvel.Bases.Centers;
using Korvel.Recruits.Model;
using Korvel.Recruits.Relocation;
using Korvel.Shell.Holders;
using Korvel.Ui.Displayables;
using Korvel.Ui.Handlers;

namespace Korvel.Screens.Agents.Squads;

/// <summary>
/// A squad formed with the mission widgets and sent to another base: a transport of the hangar, the recruits picked
/// for it, and the count of those who may travel.
/// </summary>
public sealed class MoveRecruitsToCenterPanel
    : SceneComponent,
        IChildClickHandler<Requester<MissionSquad>>,
        IChildClickHandler<SendToMissionButton>
{
    private static readonly TransportFacilityToTransportInfoConverter Converter = new();

    public Label? _availableRecruitsText;
    public SceneObject[] _relatedSceneObjects = [];

    /// <summary>
    /// Widgets are bound to this property rather than to a squad, so a squad made by a later Show
    /// reaches them without a new binding. It holds null while there is no squad to form.
    /// </summary>
    private readonly ReactiveProperty<MissionSquad?> _missionSquad = new(null);
    private IDisposable? _sub;
    private CenterType _centerToSend;

    public CenterType CenterToSend => _centerToSend;

    public ReadOnlyReactiveProperty<MissionSquad?> MissionSquad => _missionSquad;

    public void Show(CenterType dataCenterType)
    {
        _centerToSend = dataCenterType;
        foreach (var related in _relatedSceneObjects)
            related.SetActive(true);
        WriteAvailableRecruits();
        _sub?.Dispose();
        _sub = FrameStreams.EveryFrames(20).Subscribe(this, static (_, panel) => panel.WriteAvailableRecruits());
        _missionSquad.Value?.Dispose();
        // Each opening gets its own squad, so the picks and the transport chosen last time do not
        // carry over. Without a current base the value becomes null.
        _missionSquad.Value = Game.CurrentCenter is { } center
            ? new MissionSquad(center.RecruitFellowship.Recruits)
            : null;
        SetupTransports();
    }

    public void Hide()
    {
        foreach (var related in _relatedSceneObjects)
            related.SetActive(false);
        _sub?.Dispose();
        _sub = null;
    }

    public void OnChildClick(Requester<MissionSquad> child) => child.EstablishBinding(_missionSquad);

    public void OnChildClick(SendToMissionButton child)
    {
        if (_missionSquad.Value is not { } squad || Game.CurrentCenter?.HangarController is not { } hangar)
            return;
        // The squad's index counts the built transports only, as they were offered to it.
        var index = squad.SelectedTransportIndex.CurrentValue;
        // The index is -1 while no transport is chosen. With two built transports, 0 and 1 pass
        // and 2 is turned away.
        if (index < 0 || index >= hangar.BuiltTransport.Count)
            return;
        var transport = hangar.BuiltTransport[index];
        var recruits = GetRecruits(squad.SelectedRecruits.CurrentValue);
        // With nobody picked the press ends here, and the chosen transport stays chosen.
        if (recruits.Count == 0)
            return;
        hangar.SendToCenter(transport, recruits, _centerToSend);
        Game.MessageBroker?.Publish(
            new SendRecruitsToAnotherCenterMessage(
                transport,
                GetRecruits(squad.SelectedRecruits.CurrentValue),
                _centerToSend
            )
        );
        // Reset also empties the list of offered transports, so the hangar's list has to be
        // offered again after it; in the reverse order the picker would be left with nothing to
        // choose.
        squad.Reset();
        SetupTransports();
    }

    /// <summary>The squad's available recruits that the picked records stand for, in the squad's order.</summary>
    public List<RecruitController> GetRecruits(IReadOnlyCollection<RecruitInfo> recruits) =>
        _missionSquad.Value?.GetRecruits(recruits) ?? [];

    protected override void OnDestroyed()
    {
        _sub?.Dispose();
        _missionSquad.Value?.Dispose();
        _missionSquad.Dispose();
    }

    private void SetupTransports()
    {
        if (_missionSquad.Value is { } squad && Game.CurrentCenter?.HangarController is { } hangar)
            squad.SetAvailableTransports(Converter.Convert(hangar.BuiltTransport));
    }

    /// <summary>The base's recruits with a rank, who may travel.</summary>
    private void WriteAvailableRecruits()
    {
        if (_availableRecruitsText is null)
            return;
        // Recruits of ranks 0, 1 and 3 give a count of 2. Agents of other types are passed over,
        // and without a current base the label reads 0.
        var count = 0;
        if (Game.CurrentCenter is { } center)
            foreach (var agent in center.RecruitFellowship.Recruits)
                if (agent is RecruitController recruit && recruit.CurrentRank.Value > 0)
                    count++;
        _availableRecruitsText.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
