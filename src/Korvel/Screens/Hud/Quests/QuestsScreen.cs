using Korvel.Quests.Model;
using Korvel.Screens.Offers;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// Every open quest of the current base, the waiting rewards first. The list keeps one hidden panel after the last
/// one used, the template of the next.
/// </summary>
public sealed class QuestsScreen : UiElementsRoot
{
    public Label? _header;
    public LocalizableText _headerText = new();

    /// <summary>At least one; the first is the template of those added.</summary>
    public List<QuestPanel> _questPanels = [];

    /// <summary>The stash offer's button, which the coins of a claimed reward fly to.</summary>
    public PiggyBankHelperButton? _piggyBankHelperButton;

    private QuestsController? _questsController;
    private QuestSortedContainer? _listened;
    private CompositeDisposable? _sub;
    private readonly HashSet<QuestPanel> _followed = [];
    private bool _settingUpInShow;

    public override UiElementType UiElementType => UiElementType.QuestsScreen;

    protected override void OnCreated()
    {
        if (_header is not null)
            _header.Text = _headerText.Localize();
    }

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        try
        {
            _questsController = Game.CurrentCenter?.QuestsController;
            _piggyBankHelperButton?.Show(null, TransitionMode.OpenOrClose);
            Listen(_questsController?.SortedQuestContainer);
            _sub?.Dispose();
            _sub = new CompositeDisposable();
            _followed.Clear();
            _settingUpInShow = true;
            try
            {
                SetupPanels();
            }
            finally
            {
                _settingUpInShow = false;
            }
            foreach (var panel in _questPanels.ToArray())
                FollowFocusRequests(panel);
        }
        catch (Exception error)
        {
            Log.Error(error.Message + error.StackTrace);
        }
    }

    /// <summary>Coins from a claimed reward to the screen's own stash button.</summary>
    public void ShowPiggyBankMagnetEffect(SceneTransform from) => _piggyBankHelperButton?.ShowMagnetEffect(from);

    protected override void HideSelf(TransitionMode mode)
    {
        _piggyBankHelperButton?.Hide(TransitionMode.OpenOrClose);
        foreach (var panel in _questPanels)
            panel.Hide(TransitionMode.OpenOrClose);
        StopListening();
        _sub?.Dispose();
        _sub = null;
        _followed.Clear();
    }

    protected override void OnDestroyed()
    {
        StopListening();
        _sub?.Dispose();
    }

    private void SetupPanels()
    {
        var quests = _questsController?.SortedQuestContainer?.SortedActiveQuests ?? [];
        if (quests.Length == 0)
        {
            HideWhenEmpty();
            return;
        }
        foreach (var panel in _questPanels)
            panel.Hide(TransitionMode.OpenOrClose);
        for (var i = 0; i < quests.Length; i++)
        {
            if (i + 1 == _questPanels.Count)
                AddPanel();
            _questPanels[i].Show(quests[i], TransitionMode.OpenOrClose);
        }
    }

    /// <summary>
    /// Closes the screen once nothing is left to list, a frame later and only if that still holds: a hide during the
    /// show would be undone by the rest of it, and a claimed reward that opens the next quest leaves the list empty
    /// for the moment between the two.
    /// </summary>
    private void HideWhenEmpty() =>
        FrameStreams
            .NextFrame()
            .Subscribe(this, static (_, self) =>
            {
                if (self.IsShowing && self._questsController?.SortedQuestContainer?.MainActiveQuest is null)
                    self.Hide(TransitionMode.OpenOrClose);
            });

    private void AddPanel()
    {
        var template = _questPanels[0];
        var copy = Cloner.Instantiate(template, template.Transform.Parent);
        copy.Hide(TransitionMode.OpenOrClose);
        _questPanels.Add(copy);
        // A panel added while the screen is open leads to its quest like the others.
        if (_sub is not null && !_settingUpInShow)
            FollowFocusRequests(copy);
    }

    private void FollowFocusRequests(QuestPanel panel)
    {
        if (_sub is null || !_followed.Add(panel))
            return;
        _sub.Add(panel.OnQuestFocusRequested.Subscribe(this, static (quest, self) => self.OnFocusRequested(quest)));
    }

    private void OnFocusRequested(Quest quest)
    {
        Hide(TransitionMode.OpenOrClose);
        quest.FocusFocusPoint();
    }

    private void Listen(QuestSortedContainer? container) =>
        _listened = QuestSortedContainer.MoveListener(_listened, container, SetupPanels);

    private void StopListening() => Listen(null);
}
