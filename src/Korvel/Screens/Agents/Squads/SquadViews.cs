using System.Globalization;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Agents.Squads;

/// <summary>Shows the picker only while the squad has transports to offer.</summary>
public sealed class PickTransportButtonView : MissionSquadHandler
{
    public AuthoredEvent _onEnable = new();
    public AuthoredEvent _onDisable = new();

    protected override IDisposable Follow(MissionSquad squad) =>
        squad.AvailableTransports.Subscribe(this, static (list, self) =>
            (list.Count == 0 ? self._onDisable : self._onEnable).Invoke()
        );
}

/// <summary>The chosen transport, or an empty place while none is chosen.</summary>
public sealed class CurrentlySelectedTransport : MissionSquadHandler
{
    public TransportMiniPanel? _selectedTransport;

    protected override IDisposable Follow(MissionSquad squad) =>
        squad.SelectedTransportIndex.Subscribe((this, squad), static (index, state) =>
        {
            var (self, squad) = state;
            var transports = squad.AvailableTransports.CurrentValue;
            if (index < 0 || index >= transports.Count)
                self._selectedTransport?.ShowMissing();
            else
                self._selectedTransport?.Show(transports[index]);
        });
}

/// <summary>The chosen transport's seats; 0 while none is chosen.</summary>
public sealed class SeatsAmountText : MissionSquadHandler
{
    public Label? _amountText;

    private MissionSquad? _missionSquad;

    protected override IDisposable Follow(MissionSquad squad)
    {
        _missionSquad = squad;
        return squad.SelectedTransportIndex.Subscribe(this, static (_, self) => self.Write());
    }

    private void Write()
    {
        if (_amountText is not null)
            _amountText.Text = (_missionSquad?.SelectedTransport?.Seats ?? 0).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>How many recruits are picked.</summary>
public sealed class RecruitsAmountText : MissionSquadHandler
{
    public Label? _amountText;

    protected override IDisposable Follow(MissionSquad squad) =>
        squad.SelectedRecruits.Subscribe(this, static (set, self) =>
        {
            if (self._amountText is not null)
                self._amountText.Text = set.Count.ToString(CultureInfo.InvariantCulture);
        });
}

/// <summary>
/// Sends the squad: its press goes up to whoever owns the squad. It works once a transport is chosen and a recruit
/// picked and, for a trip to another base, while that base has a dock free.
/// </summary>
public sealed class SendToMissionButton : MissionSquadHandler
{
    public Button? _button;
    public bool _isSendToOtherCenter;
    public MoveRecruitsToCenterPanel? _moveRecruitsToCenterPanel;

    private MissionSquad? _missionSquad;

    protected override void OnStarted()
    {
        base.OnStarted();
        _button?.OnClick.AddListener(OnClicked);
    }

    protected override IDisposable Follow(MissionSquad squad)
    {
        _missionSquad = squad;
        return Disposable.Combine(
            squad.SelectedRecruits.Subscribe(this, static (_, self) => self.UpdateState()),
            squad.SelectedTransportIndex.Subscribe(this, static (_, self) => self.UpdateState())
        );
    }

    /// <summary>Checks again, as after a transport left for the destination or arrived there.</summary>
    public void UpdateState()
    {
        if (_button is null || _missionSquad is not { } squad)
            return;
        var ready = squad.SelectedRecruits.CurrentValue.Count > 0 && squad.SelectedTransportIndex.CurrentValue >= 0;
        if (ready && _isSendToOtherCenter)
            ready =
                _moveRecruitsToCenterPanel is { } panel
                && Game.GameInstanceController?.RecruitRelocationController.GetFreeDocksIn(panel.CenterToSend) > 0;
        _button.Interactable = ready;
    }

    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(OnClicked);
        base.OnDestroyed();
    }

    private void OnClicked() => this.ChildClick();
}

/// <summary>The button that opens the recruit picking; it works once a transport is chosen and someone can go.</summary>
public sealed class SelectRecruitsButtonView : MissionSquadHandler
{
    public AuthoredEvent _onEnable = new();
    public AuthoredEvent _onDisable = new();

    private MissionSquad? _squad;

    protected override IDisposable Follow(MissionSquad squad)
    {
        _squad = squad;
        return Disposable.Combine(
            squad.SelectedTransportIndex.Subscribe(this, static (_, self) => self.Update()),
            squad.AvailableRecruits.CountAndChanges.Subscribe(this, static (_, self) => self.Update())
        );
    }

    private void Update()
    {
        if (_squad is not { } squad)
            return;
        var anyone = false;
        foreach (var agent in squad.AvailableRecruits)
            if (agent is RecruitController { IsSettled: true })
            {
                anyone = true;
                break;
            }
        (squad.SelectedTransportIndex.CurrentValue >= 0 && anyone ? _onEnable : _onDisable).Invoke();
    }
}

/// <summary>Opens the recruit picking for the squad.</summary>
public sealed class SquadButtonClicker : MissionSquadHandler
{
    public Button? _button;

    protected override void OnStarted()
    {
        base.OnStarted();
        _button?.OnClick.AddListener(Open);
    }

    protected override IDisposable Follow(MissionSquad squad) => Disposable.Empty;

    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(Open);
        base.OnDestroyed();
    }

    private void Open()
    {
        if (Requested is { } squad)
            UiManager.Instance?.ShowUiElement(
                UiElementType.RecruitSelectionScreen,
                squad,
                TransitionMode.OpenOrClose,
                force: true
            );
    }
}
