/*
 * Runs the watching of one person at a time; who that is lives in the ObservingModeController, and
 * Agent only reads it. Picking a tab or stepping asks the controller for someone, and the change
 * returns through CurrentlyObserved to RefreshAgentInfo, which fills the active panel. ShowSelf
 * sets up these subscriptions together with the frame streams for values and camera. The tab lists
 * are rebuilt on request, and _lastObservedAgentIndexes gives Step its starting point.
 */
using System.Globalization;
using Korvel.Agents.Model;
using Korvel.Agents.Observing;
using Korvel.Core.Messaging;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>
/// The screen of one watched person: the camera follows him, one of four panels shows his data, and the tabs of
/// recruits, sergeants, workers and card characters let the player step through everyone the base lets him watch.
/// </summary>
public sealed class ObserveAgentScreen : UiElementsRoot, IAgentSource
{
    public const int TabCount = 4;
    private const int ValueUpdateFrames = 20;

    public float _cameraFocusSpeed = 130;
    public required RadioButtonsGroup _agentTypeButtons;
    public ObserveAgentDataPanel[] agentDataPanels = [];
    public UIElement? cheatsPanel;
    public Button? _nextButton;
    public Button? _previousButton;
    public Vector3 _cameraOffset;

    /// <summary>The panel over the world: the camera keeps the watched person in the part of the screen it leaves free.</summary>
    public RectTransform? _coveringPanel;
    public Label? agentCountText;
    public Image? agentTabIcon;
    public LittlePopup[] popups = [];

    private ObservingModeController? _observingModeController;
    private ObserveAgentDataPanel? _activeDataPanel;
    /// <summary>
    /// The place in each tab from which Step counts. RefreshTabIndexes gives the selected tab the
    /// watched person's index, or -1 if he is not listed, and keeps the others within their lists.
    /// </summary>
    private readonly int[] _lastObservedAgentIndexes = new int[TabCount];
    /// <summary>
    /// Reused buffers: GetTabAgents clears and refills them, so a list it returned changes with the
    /// next call for the same tab and should not be kept.
    /// </summary>
    private readonly List<BaseAgentController>[] _tabs =
    [
        [],
        [],
        [],
        [],
    ];
    private int _frames;
    /// <summary>
    /// OnEnabled can run repeatedly and ShowSelf may call it as well; without this flag one click
    /// would step several people.
    /// </summary>
    private bool _buttonsSubscribed;

    public override UiElementType UiElementType => UiElementType.ObserveAgent;

    public BaseAgentController? Agent => _observingModeController?.CurrentlyObserved.CurrentValue?.Agent;

    public int SelectedTab => _agentTypeButtons.SelectedTab.CurrentValue;

    /// <summary>
    /// Tab 0 holds recruits, 1 officers, 2 civilians, and 3 the special officers followed by the
    /// special civilians. Without a controller the list is empty; an index outside 0 to 3 throws.
    /// </summary>
    public IReadOnlyList<BaseAgentController> GetTabAgents(int index)
    {
        if (index is < 0 or >= TabCount)
            throw new ArgumentOutOfRangeException(nameof(index));
        var tab = _tabs[index];
        tab.Clear();
        if (_observingModeController is not { } controller)
            return tab;
        switch (index)
        {
            case 0:
                foreach (var recruit in controller.Recruits)
                    tab.Add(recruit.Agent);
                break;
            case 1:
                foreach (var officer in controller.Officers)
                    if (!officer.Agent.IsSpecial)
                        tab.Add(officer.Agent);
                break;
            case 2:
                foreach (var civilian in controller.Civilians)
                    if (!civilian.Agent.IsSpecial)
                        tab.Add(civilian.Agent);
                break;
            default:
                foreach (var officer in controller.Officers)
                    if (officer.Agent.IsSpecial)
                        tab.Add(officer.Agent);
                foreach (var civilian in controller.Civilians)
                    if (civilian.Agent.IsSpecial)
                        tab.Add(civilian.Agent);
                break;
        }
        return tab;
    }

    /// <summary>
    /// Must agree with GetTabAgents, or a person would be sent to a tab that does not list him. The
    /// arms are tried in order: a recruit gives 0 even if special, while a special sergeant fails
    /// the guard of the second arm and ends at 3. The third arm depends on the enum's order, taking
    /// every kind from Engineer to Mechanic. Anyone else who is not special throws.
    /// </summary>
    public static int GetTabIndex(BaseAgentController agentController) =>
        agentController.AgentType switch
        {
            AgentType.Recruit => 0,
            // Sentinels are officers too, and tab 1 lists every officer who is not special.
            AgentType.Sergeant or AgentType.Sentinel when !agentController.IsSpecial => 1,
            >= AgentType.Engineer and <= AgentType.Mechanic when !agentController.IsSpecial => 2,
            _ when agentController.IsSpecial => 3,
            _ => throw new ArgumentException("The agent fits no tab", nameof(agentController)),
        };

    protected override void OnEnabled()
    {
        if (_buttonsSubscribed)
            return;
        _buttonsSubscribed = true;
        _nextButton?.OnClick.Add(this, static screen => screen.Step(1));
        _previousButton?.OnClick.Add(this, static screen => screen.Step(-1));
    }

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        if (!_buttonsSubscribed)
            OnEnabled();
        _observingModeController = Game.CurrentCenter?.ObservingModeController;
        if (_observingModeController is not { } controller)
            return;
        // On the first show no data panel is active yet, so RefreshAgentInfo returns early; the
        // first fill comes through the tab subscription at the end of this method.
        controller.CurrentlyObserved.UntilPurge(this).Subscribe(this, static (_, screen) => screen.RefreshAgentInfo());
        RefreshTabIndexes();
        _frames = 0;
        FrameStreams.EveryUpdate().UntilPurge(this).Subscribe(this, static (_, screen) => screen.OnFrame());
        // People joining or leaving shift positions and can empty a tab, so the indexes and tab
        // buttons are worked out again.
        controller
            .Recruits.CountChanged.Merge(controller.Officers.CountChanged)
            .Merge(controller.Civilians.CountChanged)
            .UntilPurge(this)
            .Subscribe(this, static (_, screen) => screen.RefreshTabIndexes());
        FrameStreams.EveryLateUpdate().UntilPurge(this).Subscribe(this, static (_, screen) => screen.CameraStep());
        // The tab is set before anyone listens to it. The other way round, OnTabChanged could run
        // for the tab left from before and switch the watching to that tab's first person.
        if (Agent is { } agent)
            _agentTypeButtons.SetActiveButton(GetTabIndex(agent));
        _agentTypeButtons
            .SelectedTab.UntilPurge(this)
            .Subscribe(this, static (tab, screen) => screen.OnTabChanged(tab));
    }

    protected override void HideSelf(TransitionMode mode)
    {
        // A failure is logged and not passed on, so the caller can finish closing; the steps after
        // the failing one are skipped.
        try
        {
            foreach (var popup in popups)
                popup.SetVisible(false);
            cheatsPanel?.Hide(TransitionMode.OpenOrClose);
            if (App.HasCameraController)
                App.CameraController.StopFocusMovement();
            // Switching observing off hides this screen too; only a close while watching goes back to plain observing.
            if (_observingModeController?.ObservingMode.CurrentValue == ObservingMode.ObservingSingleUnit)
                _observingModeController.OnObserveAgentScreenClosed();
            foreach (var panel in agentDataPanels)
                panel.SetSelect(false);
        }
        catch (Exception error)
        {
            Log.Error(error.Message + error.StackTrace, this);
        }
    }

    private void OnFrame()
    {
        // Counts 1 to 19 return and the 20th refreshes, so task and stats are not rewritten every
        // frame.
        if (++_frames < ValueUpdateFrames)
            return;
        _frames = 0;
        if (_activeDataPanel is not null && Agent is { } agent)
            _activeDataPanel.UpdateAgentValue(agent);
    }

    private void RefreshAgentInfo()
    {
        if (_activeDataPanel is null || Agent is not { } agent)
            return;
        // A notice can switch to someone of another kind; his own tab must show him, not the previous one's panel.
        var tab = GetTabIndex(agent);
        if (tab != SelectedTab)
        {
            // The tab change leads to OnTabChanged, which activates the right panel, finds this
            // person already watched and calls back here with the tabs now equal. Filling now
            // would write into the wrong panel.
            _agentTypeButtons.SetActiveButton(tab);
            return;
        }
        // Step counts from the index stored here, so it has to follow each change of person.
        RefreshTabIndexes();
        _activeDataPanel.UpdateAgentData(agent);
        cheatsPanel?.Show(agent, TransitionMode.OpenOrClose);
    }

    private void OnTabChanged(int tab)
    {
        if (tab is < 0 or >= TabCount)
            return;
        var agents = GetTabAgents(tab);
        // An empty tab leaves the current person, panel and counter as they are.
        if (agents.Count == 0)
            return;
        var observed = Agent;
        // The watched person keeps his place if this tab lists him; otherwise the tab's first
        // person is taken.
        var position = observed is null ? -1 : IndexOf(agents, observed);
        if (position < 0)
            position = 0;
        var target = agents[position];
        WriteCounter(position, agents.Count);
        CopyTabIcon(tab);
        // Has to come before the refresh below, because RefreshAgentInfo writes into
        // _activeDataPanel.
        ActivateDataPanel(tab);
        // A new target comes back through CurrentlyObserved. For the same person no change would
        // be published, so the newly active panel is filled directly.
        if (target != observed)
            _observingModeController?.OnObservableAgentClicked(target);
        else
            RefreshAgentInfo();
    }

    private void ActivateDataPanel(int tab)
    {
        // The array needs a panel for each tab that can be opened, in tab order.
        if (tab >= agentDataPanels.Length)
            throw new ArgumentOutOfRangeException(
                nameof(tab),
                string.Format(CultureInfo.InvariantCulture, "панели с индексом {0} не существует", tab)
            );
        _activeDataPanel = agentDataPanels[tab];
        // The panels not chosen go through OnHide, which ends their subscriptions.
        for (var i = 0; i < agentDataPanels.Length; i++)
            agentDataPanels[i].SetSelect(i == tab);
    }

    private void CopyTabIcon(int tab)
    {
        if (agentTabIcon is null)
            return;
        var button = _agentTypeButtons.GetButton(tab).SceneObject.Transform;
        // The icon is taken from the button's second child; if that child or its image is missing,
        // the previous icon stays.
        if (button.ChildCount > 1 && button.Children[1].SceneObject.Get<Image>() is { } image)
            agentTabIcon.Sprite = image.Sprite;
    }

    private void RefreshTabIndexes()
    {
        var selected = SelectedTab;
        var observed = Agent;
        for (var tab = 0; tab < TabCount; tab++)
        {
            var agents = GetTabAgents(tab);
            // With -1 stored for someone not listed, a step forward lands on 0 and a step back
            // gives -2, which Step wraps to the last person. The selected tab's button is left
            // alone, even when its list is empty.
            if (tab == selected)
                _lastObservedAgentIndexes[tab] = observed is null ? -1 : IndexOf(agents, observed);
            else if (agents.Count == 0)
            {
                _lastObservedAgentIndexes[tab] = 0;
                _agentTypeButtons.DisableButton(tab);
            }
            else
            {
                // Brings an index back into a list that has shrunk: 5 in a list of 4 becomes 1.
                // The branch above keeps a count of zero away from the remainder.
                _lastObservedAgentIndexes[tab] %= agents.Count;
                _agentTypeButtons.EnableButton(tab);
            }
        }
    }

    private void Step(int direction)
    {
        var tab = SelectedTab;
        if (tab is < 0 or >= TabCount)
            return;
        var agents = GetTabAgents(tab);
        var count = agents.Count;
        if (count == 0)
            return;
        // Both ends wrap: among three people, 2 + 1 becomes 0 and 0 - 1 becomes 2. The new index
        // is not stored here; RefreshTabIndexes sets it once the controller reports the new
        // person.
        var position = _lastObservedAgentIndexes[tab] + direction;
        if (position < 0)
            position = count - 1;
        else if (position >= count)
            position = 0;
        WriteCounter(position, count);
        _observingModeController?.OnObservableAgentClicked(agents[position]);
    }

    private void CameraStep()
    {
        // The shift points from the screen's middle to the free part. Subtracting it moves the aim
        // the opposite way, so the person appears in the free part and not under the panel.
        if (Agent is { } agent)
            agent.FocusOnAgent(_cameraFocusSpeed, _cameraOffset - UncoveredShift(agent));
        else if (App.HasCameraController)
            App.CameraController.StopFocusMovement();
    }

    /// <summary>
    /// How far, on the ground under the person, the middle of the free part of the screen lies from the screen's middle.
    /// </summary>
    private Vector3 UncoveredShift(BaseAgentController agent)
    {
        if (_coveringPanel is not { } panel || !App.HasCameraController || agent.SceneObject is not { } body)
            return Vector3.Zero;
        var covered = panel.ScreenRect;
        var (width, height) = (Screen.Width, Screen.Height);
        // Widths of the strips around the panel, held at 0 where it reaches past an edge. On a
        // 1920 by 1080 screen with a full-height panel from x 0 to 600, left is 0 and right is
        // 1320, so the target becomes (1260, 540), 300 pixels right of the middle.
        var left = MathF.Max(0, covered.X);
        var right = MathF.Max(0, width - covered.XMax);
        var below = MathF.Max(0, covered.Y);
        var above = MathF.Max(0, height - covered.YMax);
        var middle = Screen.Size / 2;
        // The widest free strip beside the panel is where the person is shown.
        var free = MathF.Max(MathF.Max(left * height, right * height), MathF.Max(below * width, above * width));
        // The panel leaves nothing free, so the person stays centred.
        if (free <= 0)
            return Vector3.Zero;
        // These are the same products as above, so exact comparison finds the winner. On a tie
        // left goes before right, then below, then above.
        var target =
            free == left * height ? new Vector2(left / 2, middle.Y)
            : free == right * height ? new Vector2(width - right / 2, middle.Y)
            : free == below * width ? new Vector2(middle.X, below / 2)
            : new Vector2(middle.X, height - above / 2);
        var camera = App.CameraController.Camera;
        // The level the person stands on: both rays are met there.
        var feet = new Plane(0, 1, 0, -body.Transform.Position.Y);
        var throughMiddle = camera.ScreenPointToRay(middle);
        var throughTarget = camera.ScreenPointToRay(target);
        // A ray that does not meet the ground, as when the camera looks above the horizon, has no
        // point to measure from, so no shift is made.
        if (!throughMiddle.Hits(feet, out var toMiddle) || !throughTarget.Hits(feet, out var toTarget))
            return Vector3.Zero;
        return throughTarget.PointAt(toTarget) - throughMiddle.PointAt(toMiddle);
    }

    /// <summary>
    /// Positions start at zero and the label at one: position 0 of 5 reads "1/5".
    /// </summary>
    private void WriteCounter(int position, int count)
    {
        if (agentCountText is not null)
            agentCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", position + 1, count);
    }

    private static int IndexOf(IReadOnlyList<BaseAgentController> agents, BaseAgentController agent)
    {
        for (var i = 0; i < agents.Count; i++)
            if (agents[i] == agent)
                return i;
        return -1;
    }
}
