using Korvel.Bases.Centers;
using Korvel.Core.Messaging;
using Korvel.Recruits.Relocation;
using Korvel.Screens.Agents.Squads;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Shell.Readiness;
using Korvel.Ui.Colors;
using Korvel.Ui.Lists;
using Korvel.Ui.Screens;
using Korvel.Ui.Scrolls;

namespace Korvel.Screens.Agents.Relocation;

/// <summary>Tells the relocation screen to look at the base before the current one first.</summary>
public sealed record RelocationScreenSetup(bool NeedShowPreviousCenter);

/// <summary>
/// The map of the player's bases: a row of tabs, one per base, the selected base's name, texts and income, and the
/// button that takes the player there. A locked base tells what opens it; the next one offers the mission map.
/// </summary>
public sealed class RelocationScreen : UiElementsRoot
{
    public required CenterDataGetter centerDataGetter;
    public required RelocationСentersCarousel carousel;
    public required RelocationCenterDescription centerDescription;
    public required RelocationCenterButton relocationButton;
    public required RelocationAccessPanel relocationAccessPanel;
    public required RelocationPartySelectionScreen relocationSelectionScreen;
    public required Button relocationSelectionButton;
    public ColoredStatePanel? relocationSelectionBtnState;

    /// <summary>The quick party: a squad formed with the mission widgets, opened by its own button.</summary>
    public MoveRecruitsToCenterPanel? moveRecruitsToCenterPanel;

    public Button? moveRecruitsToCenterButton;

    private CenterData[] _centersData = [];
    private int _selectedIndex;
    private int _currentCenterIndex;

    public override UiElementType UiElementType => UiElementType.RelocationScreen;

    /// <summary>The base whose tab is selected; none before the screen has shown.</summary>
    public CenterData? Selected => _selectedIndex < _centersData.Length ? _centersData[_selectedIndex] : null;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        SetupCenterData(obj);
        carousel.Show(_centersData, _currentCenterIndex, OnCenterTabSelected);
        relocationButton.Subscribe(SwitchToCenter);
        relocationSelectionScreen.Hide(TransitionMode.OpenOrClose);
        relocationSelectionButton.SceneObject.SetActive(false);
        HideQuickParty();
        relocationAccessPanel.Hide(TransitionMode.OpenOrClose);
        var until = OnPurgeAsObservable();
        Game.MessageBroker?.Receive<SendRecruitsToAnotherCenterMessage>()
            .TakeUntil(until)
            .Subscribe(this, static (_, screen) => screen.UpdateRelocationPartySelectionButtonState());
        Game.GameInstanceController?.RecruitRelocationController.RelocatedRecruitsWaiting.TakeUntil(until)
            .Subscribe(this, static (_, screen) => screen.UpdateRelocationPartySelectionButtonState());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        relocationSelectionButton.OnClick.Add(this, static screen => screen.ShowRelocationPartySelectionScreen());
        moveRecruitsToCenterButton?.OnClick.Add(this, static screen => screen.ShowMoveRecruitsToCenterPanel());
    }

    protected override void HideSelf(TransitionMode mode)
    {
        relocationSelectionScreen.Hide(TransitionMode.OpenOrClose);
        relocationSelectionButton.SceneObject.SetActive(false);
        HideQuickParty();
        carousel.Hide();
        relocationButton.Hide();
        relocationAccessPanel.Hide(TransitionMode.OpenOrClose);
        centerDescription.Hide();
    }

    private void SetupCenterData(object? obj)
    {
        _centersData = centerDataGetter.GetCentersData();
        var focused = obj switch
        {
            CenterType type => type,
            RelocationScreenSetup { NeedShowPreviousCenter: true } when Game.CurrentCenter is { } current =>
                current.CenterType.GetPreviousOrFirstCenter(),
            _ => Game.CurrentCenter?.CenterType ?? CenterType.Center1,
        };
        var index = Array.FindIndex(_centersData, data => data.CenterType == focused);
        _currentCenterIndex = Math.Max(0, index);
    }

    public void OnCenterTabSelected(int tabIndex)
    {
        _selectedIndex = tabIndex;
        var data = _centersData[tabIndex];
        centerDescription.Show(data);
        relocationButton.Show(data.CenterStatus == CenterStatus.Active, data.CenterStatus != CenterStatus.Locked);
        relocationButton.SetIndicatorVisible(data.CenterStatus == CenterStatus.NotActive && !data.IsEverVisited);
        relocationAccessPanel.Hide(TransitionMode.OpenOrClose);
        var canSend = !data.IsFake && CanSendTransportTo(data.CenterType, data.CenterStatus);
        relocationSelectionButton.SceneObject.SetActive(canSend);
        HideQuickParty();
        moveRecruitsToCenterButton?.SceneObject.SetActive(canSend);
        if (!canSend && data.CenterStatus == CenterStatus.Locked)
            relocationAccessPanel.Show(new RelocationAccessData(_selectedIndex - _currentCenterIndex, data.IsFake));
        UpdateRelocationPartySelectionButtonState();
    }

    /// <summary>
    /// A party travels from a regular base to another unlocked one that is not the first: recruits never go back to
    /// where they trained.
    /// </summary>
    public static bool CanSendTransportTo(CenterType type, CenterStatus status) =>
        type != CenterType.Center1
        && Game.CurrentCenter is { } current
        && !current.CenterType.IsEvent()
        && type != current.CenterType
        && status == CenterStatus.NotActive;

    /// <summary>The party button works while the selected base has a dock free for one more transport.</summary>
    public void UpdateRelocationPartySelectionButtonState()
    {
        if (Selected is not { } selected)
            return;
        var freeDocks = Game.GameInstanceController?.RecruitRelocationController.GetFreeDocksIn(selected.CenterType)
            ?? 0;
        relocationSelectionButton.Interactable = freeDocks > 0;
        relocationSelectionBtnState?.OnUpdate(freeDocks > 0);
        if (moveRecruitsToCenterButton is not null)
            moveRecruitsToCenterButton.Interactable = freeDocks > 0;
    }

    /// <summary>Opens the quick party for the selected base.</summary>
    public void ShowMoveRecruitsToCenterPanel()
    {
        if (Selected is not { } selected || moveRecruitsToCenterPanel is null)
            return;
        moveRecruitsToCenterButton?.SceneObject.SetActive(false);
        moveRecruitsToCenterPanel.Show(selected.CenterType);
    }

    private void HideQuickParty()
    {
        moveRecruitsToCenterPanel?.Hide();
        moveRecruitsToCenterButton?.SceneObject.SetActive(false);
    }

    public void ShowRelocationPartySelectionScreen()
    {
        if (Selected is { } selected)
            relocationSelectionScreen.Show(new RelocationPartyData(selected.CenterType), TransitionMode.OpenOrClose);
    }

    /// <summary>Takes the player to the selected base once no tutorial holds the game.</summary>
    public void SwitchToCenter()
    {
        if (Selected is not { CenterStatus: CenterStatus.NotActive } selected)
            return;
        HideSelf(TransitionMode.Any);
        GameStatusBuilder
            .Custom(SessionState.InGame, noActiveTutorial: true, uiManagerReady: false)
            .BuildAsObservable()
            .UntilPurge(this)
            .Subscribe(selected.CenterType, static (_, type) => App.GameCycleController.SwitchToCenter(type));
    }
}

/// <summary>
/// The bases' tabs in a sideways strip, one per base listed; the selected tab is brought into view a moment after it
/// is picked.
/// </summary>
public sealed class RelocationСentersCarousel
{
    private const float ScrollDelaySeconds = 0.1f;

    public required CenterTabListCreator creator;
    public ScrollToElementProcessor? scrollProcessor;

    private IDisposable? _scrollDis;
    private int _selectedIndex = -1;
    private Action<int>? _onSelectedTabCallback;

    public IReadOnlyList<CenterTab> Tabs => creator.Panels;

    public void Show(CenterData[] data, int selectedIndex, Action<int> onSelectedTabCallback)
    {
        var tabs = creator.GetPanels(data.Length);
        for (var i = 0; i < tabs.Count; i++)
        {
            var index = i;
            tabs[i].Show(data[i], TransitionMode.OpenOrClose);
            tabs[i].button.OnClick.AddListener(() => OnSelectTab(index));
        }
        scrollProcessor?.SetElements(tabs.Select(tab => tab.SceneObject.RectTransform));
        _onSelectedTabCallback = onSelectedTabCallback;
        if (tabs.Count > 0)
            OnSelectTab(Math.Clamp(selectedIndex, 0, tabs.Count - 1));
    }

    public void OnSelectTab(int index)
    {
        var tabs = creator.Panels;
        if (_selectedIndex >= 0 && _selectedIndex < tabs.Count && tabs[_selectedIndex].IsAlive())
            tabs[_selectedIndex].OnDeselect();
        tabs[index].OnSelect();
        _selectedIndex = index;
        ScrollToIndex(index);
        _onSelectedTabCallback?.Invoke(index);
    }

    public void ScrollToIndex(int index)
    {
        _scrollDis?.Dispose();
        _scrollDis = Observable
            .Timer(TimeSpan.FromSeconds(ScrollDelaySeconds))
            .Subscribe((this, index), static (_, state) => state.Item1.scrollProcessor?.ScrollToElement(state.index));
    }

    public void Hide()
    {
        _scrollDis?.Dispose();
        _scrollDis = null;
        _onSelectedTabCallback = null;
        foreach (var tab in creator.Panels)
            tab.Hide(TransitionMode.OpenOrClose);
    }
}

/// <summary>The pool of the bases' tabs.</summary>
public sealed class CenterTabListCreator : PanelsGenericCreator<CenterTab>;

/// <summary>One of a tab's two looks, and where the tab's content sits in it.</summary>
public sealed class CenterTabState
{
    public required SceneObject stateObject;
    public required RectTransform contentContainerParent;
}

/// <summary>
/// One base's tab: its icon and name, a mark while it waits for its first visit, a raised look and a lifted one for
/// the selected tab, and a tick once its missions are all done.
/// </summary>
public sealed class CenterTab : UIElement<CenterData>
{
    public required Button button;
    public required RectTransform contentContainer;
    public SpriteLoader? icon;
    public required Label name;
    public required SceneObject visitIndicator;
    public required CenterTabState defaultState;
    public required CenterTabState selectState;
    public EventExecutionerComponent? progressCenterState;
    public EventExecutionerComponent? completeCenterState;

    private bool _isCompleteProgress;

    public CenterType CenterType { get; private set; }

    protected override void OnShow(CenterData data)
    {
        SceneObject.SetActive(true);
        CenterType = data.CenterType;
        _isCompleteProgress = data.IsCompleteAllMissions;
        if (icon is not null)
        {
            icon.Purge();
            if (data.Icon is { } source)
                icon.LoadImmediate(source, false);
        }
        name.Text = data.Name;
        visitIndicator.SetActive(data.CenterStatus == CenterStatus.NotActive && !data.IsEverVisited);
        OnDeselect();
    }

    public void OnSelect()
    {
        defaultState.stateObject.SetActive(false);
        Enter(selectState);
    }

    public void OnDeselect()
    {
        selectState.stateObject.SetActive(false);
        Enter(defaultState);
        (_isCompleteProgress ? completeCenterState : progressCenterState)?.Execute();
    }

    protected override void OnHide(TransitionMode mode)
    {
        button.OnClick.RemoveAllListeners();
        OnDeselect();
    }

    private void Enter(CenterTabState state)
    {
        state.stateObject.SetActive(true);
        contentContainer.Transform.SetParent(state.contentContainerParent.Transform, keepWorldPose: false);
        contentContainer.AnchoredPosition = Vector2.Zero;
    }
}

/// <summary>The selected base's name, texts, income and, for the current base, its soldiers ready to travel.</summary>
public sealed class RelocationCenterDescription
{
    public required Label centerInfo;
    public required Label centerName;
    public required Label centerDescription;
    public required Label centerMissionStatus;
    public required Label centerLastVisitedDateStatus;
    public required Label centerIncomeStatus;
    public required Label centerSoldierReadyStatus;
    public required SceneObject centerSoldierReadyPanel;
    public SpriteLoader? centerIcon;
    public SpriteLoader? centerRender;

    /// <summary>Its first look for a rising income.</summary>
    public ColoredStatePanel? centerIncomeState;
    public required LocalizableText currentBaseLocalize;
    public required LocalizableText nextBaseLocalize;
    public Color incomeUp = new(.4f, .8f, .4f, 1);
    public Color incomeDown = new(.9f, .4f, .35f, 1);

    /// <summary>For a text that is not an amount, such as the classified one.</summary>
    public Color incomeUnknown = new(1, 1, 1, 1);

    private IDisposable? _refresh;

    public void Show(CenterData data)
    {
        _refresh?.Dispose();
        _refresh = null;
        var isCurrent = Game.CurrentCenter?.CenterType == data.CenterType;
        centerInfo.Text = $"{(isCurrent ? currentBaseLocalize : nextBaseLocalize).Localize()}:";
        centerName.Text = data.Name;
        if (data.Icon is { } icon)
            centerIcon?.LoadImmediate(icon, false);
        if (data.Picture is { } picture)
            centerRender?.LoadImmediate(picture, false);
        centerDescription.Text = data.Description;
        centerMissionStatus.Text = data.MissionsStatus;
        centerLastVisitedDateStatus.Text = data.LastVisitStatus;
        centerIncomeStatus.Text = data.IncomeStatus;
        centerIncomeStatus.Color =
            data.IncomeStatus.Contains('+') ? incomeUp
            : data.IncomeStatus.StartsWith('-') ? incomeDown
            : incomeUnknown;
        centerIncomeState?.OnUpdate(data.IncomeStatus.Contains('+'));
        centerSoldierReadyPanel.SetActive(isCurrent);
        if (!isCurrent)
            return;
        WriteReady();
        _refresh = FrameStreams.EveryFrames(4).Subscribe(this, static (_, self) => self.WriteReady());
    }

    public void Hide()
    {
        _refresh?.Dispose();
        _refresh = null;
    }

    /// <summary>The current base's recruits who have settled in and earned a rank: those who may travel.</summary>
    private void WriteReady()
    {
        var ready = Game.CurrentCenter?.RecruitFellowship.GetRecruitControllers()
            .Count(recruit => recruit.IsSettled && recruit.CurrentRank.Value > 0)
            ?? 0;
        centerSoldierReadyStatus.Text = ready.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>The button that takes the player to the selected base; hidden for the current one.</summary>
public sealed class RelocationCenterButton
{
    public required Button button;
    public required SceneObject indicator;
    public required SceneObject availableInfo;
    public required SceneObject unavailableInfo;

    public void Show(bool isCurrentCenter, bool isUnlocked)
    {
        button.SceneObject.SetActive(!isCurrentCenter);
        button.Interactable = isUnlocked;
        availableInfo.SetActive(isUnlocked);
        unavailableInfo.SetActive(!isUnlocked);
    }

    public void Hide() => button.OnClick.RemoveAllListeners();

    public void Subscribe(Action callback) => button.OnClick.AddListener(callback);

    public void SetIndicatorVisible(bool isVisible) => indicator.SetActive(isVisible);
}

/// <summary>How far the selected locked base lies past the one the screen opened on, and whether it is a placeholder.</summary>
public readonly record struct RelocationAccessData(int CentersIndexDelta, bool IsFake)
{
    public bool DeltaIsOne => CentersIndexDelta == 1;
}

/// <summary>What opens a locked base: the missions of the base before it, with a button to their map for the next one.</summary>
public sealed class RelocationAccessPanel : UIElement<RelocationAccessData>
{
    public required Button missionsButton;
    public required Label infoOutput;
    public required LocalizableText needCompleteMissionLocalize;
    public required LocalizableText workInProgressLocalize;

    protected override void OnShow(RelocationAccessData data)
    {
        SceneObject.SetActive(true);
        missionsButton.SceneObject.SetActive(data.DeltaIsOne && !data.IsFake);
        infoOutput.Text = (data.IsFake ? workInProgressLocalize : needCompleteMissionLocalize).Localize();
        if (data.DeltaIsOne)
            missionsButton.OnClick.AddListener(OpenMissionsScreen);
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        missionsButton.OnClick.RemoveAllListeners();
    }

    public void OpenMissionsScreen()
    {
        UiManager.Instance?.HideUiElement(UiElementType.RelocationScreen);
        UiManager.Instance?.ShowUiElement(UiElementType.MissionMap, null, TransitionMode.OpenOrClose, force: true);
    }
}
