/*
 * Projects what the picked recruits would add to a mission and lets the player send them. The
 * picks live in the recruits panel, whose updates redraw the figures and the button; the vehicle
 * arrives through OnTransportSelected. Sending needs both a vehicle and at least one recruit. The
 * panel only signals OnToMission and leaves the sending itself to the subscribers.
 */
using System.Globalization;
using Korvel.Combat.Effects;
using Korvel.Combat.MissionMaps;
using Korvel.Services.Registry;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Agents;

/// <summary>The party's sum of the mission's stat, the officer's bonus, the projected progress and the send button.</summary>
public sealed class PartySelectionControlPanel : UIElement<Mission>
{
    public required RecruitsSelectionPanel _recruitsSelectionPanel;
    public SceneObject? _seatsPanel;
    public Label? _seatsCount;
    public Button? _toMissionButton;
    public SkinSwitcher? _buttonSkinSwitcher;
    public MissionProgressBar? _missionProgressBar;
    public Label? _recruitsStatsValue;
    public SceneObject? _recruitsStatsPanel;
    public Label? _managerEffectValue;
    public SceneObject? _managerEffectPanel;
    public RectTransform? _valuesListRect;
    public StatIconWithBackground? _statIcon;
    public StatIconWithBackground? _progressBarStatIcon;

    private readonly Signal<Unit> _onToMission = new();
    private TransportPanel? _selectedPanel;
    private Mission? _mission;

    public Observable<Unit> OnToMission => _onToMission;

    /// <summary>The mission the party is picked for, while the panel shows.</summary>
    public Mission? Mission => _mission;

    protected override void OnCreated()
    {
        base.OnCreated();
        _toMissionButton?.OnClick.Add(this, static panel => panel.OnSend());
    }

    protected override void OnShow(Mission mission)
    {
        SceneObject.SetActive(true);
        _mission = mission;
        // Each showing subscribes anew, so the subscription is bounded by the purge; without that,
        // reopening the panel would stack handlers.
        _recruitsSelectionPanel
            .OnRecruitsUpdated.TakeUntil(OnPurgeAsObservable())
            .Subscribe(this, static (_, panel) => panel.OnRecruitsUpdated());
        _progressBarStatIcon?.Show(mission.Stat);
        // Drawn once by hand, since the subscription reacts only to later changes of the picks.
        UpdateButton();
        UpdateProgressBar();
    }

    protected override void OnHide(TransitionMode mode)
    {
        // Both are cleared before the recruits panel is hidden, so an update raised from here on
        // leaves the progress bar alone and finds the button disabled.
        _selectedPanel = null;
        _mission = null;
        _recruitsSelectionPanel.Hide();
        SceneObject.SetActive(false);
    }

    public void OnTransportSelected(TransportPanel? panel)
    {
        _selectedPanel = panel;
        // A panel without a facility has no seats to count, so it is treated here like no panel at
        // all.
        if (panel?.TransportFacility is not { } transport)
        {
            _seatsPanel?.SetActive(false);
            return;
        }
        _seatsPanel?.SetActive(true);
        if (_seatsCount is not null)
            _seatsCount.Text = transport.GetSeatsNumber().ToString(CultureInfo.InvariantCulture);
        UpdateButton();
    }

    /// <summary>The sum of the picked recruits' current values of the mission's stat, truncated after summing.</summary>
    public int CalculateRecruitsStatsSum() => (int)RawSum();

    /// <summary>The analyst's share: the untruncated sum times the progress effect's total percent.</summary>
    public int CalculateManagerEffect()
    {
        // With no effects service or no such effect the percent is 0, and so is the bonus.
        var percent = ServicesRegistry
            .Get<IActiveEffectsController>()
            ?.GetEffect<MissionCompletionProgressIncreasePercents>()
            .Value.Total
            ?? 0;
        // Taken from the raw sum and truncated on its own: a sum of 39.6 with 25 percent gives
        // 9.9, so 9. The recruits count as 39 and the total is 48, not 49.
        return (int)(RawSum() * percent / 100);
    }

    public int CalculateTotalValue() => CalculateRecruitsStatsSum() + CalculateManagerEffect();

    private float RawSum()
    {
        // Without a mission there is no stat to sum, so the totals come out as 0.
        if (_mission is not { } mission)
            return 0;
        var sum = 0f;
        foreach (var recruit in _recruitsSelectionPanel.SelectedRecruits)
            sum += recruit.GetStat(mission.Stat);
        return sum;
    }

    private bool IsEnabled() => _selectedPanel is not null && _recruitsSelectionPanel.SelectedRecruits.Count > 0;

    private void UpdateButton()
    {
        var enabled = IsEnabled();
        if (_toMissionButton is not null)
            _toMissionButton.Interactable = enabled;
        _buttonSkinSwitcher?.ActivateSkin(enabled ? 1 : 0);
    }

    private void UpdateProgressBar()
    {
        if (_mission is not { } mission)
            return;
        var r = CalculateRecruitsStatsSum();
        var m = CalculateManagerEffect();
        // The bar caps both shares at the goal, while the labels below show them whole: at 90 of
        // 100 with shares of 19 and 1, the bar reads "90+10/100" and the labels 19 and +1.
        _missionProgressBar?.SetValues((int)mission.Status.Progress.Value, r, m, mission.Status.Goal);
        _recruitsStatsPanel?.SetActive(r != 0);
        if (r != 0)
        {
            if (_recruitsStatsValue is not null)
                _recruitsStatsValue.Text = r.ToString(CultureInfo.InvariantCulture);
            _statIcon?.Show(mission.Stat);
        }
        _managerEffectPanel?.SetActive(m != 0);
        if (m != 0 && _managerEffectValue is not null)
            _managerEffectValue.Text = "+" + m.ToString(CultureInfo.InvariantCulture);
        // Rebuilt last, after the panels in the row have been switched and their texts set, so the
        // layout is measured from the new contents.
        if (_valuesListRect is not null)
            UiLayout.Rebuild(_valuesListRect);
    }

    private void OnRecruitsUpdated()
    {
        UpdateProgressBar();
        UpdateButton();
    }

    private void OnSend()
    {
        // Checked again at the click, so the signal does not rest on the button's last drawn
        // state.
        if (IsEnabled())
            _onToMission.OnNext(Unit.Default);
    }
}
