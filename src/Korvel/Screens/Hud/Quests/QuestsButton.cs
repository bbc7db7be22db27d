/*
 * Watches the state of the current base's quests from show to hide. A change in any of them
 * recomputes two flags over the whole list, which decide whether the button's object is active and
 * whether the completed icon is drawn.
 */
using Korvel.Quests.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Opens the quests screen; it stands while some quest is open, and is marked while a reward waits.</summary>
public sealed class QuestsButton : UIElement
{
    public required Button _button;
    public required Image _questCompletedIcon;
    public Image? _questAvailableIcon;

    private QuestsController? _questsController;
    private CompositeDisposable? _sub;
    private bool _questAvailable;
    private bool _questCompleted;
    private bool _bound;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Showing can happen many times, and a second listener would ask for the screen twice on
        // one click.
        if (!_bound)
        {
            _button.OnClick.AddListener(static () =>
                UiManager.Instance?.ShowUiElement(UiElementType.QuestsScreen, null, TransitionMode.OpenOrClose)
            );
            _bound = true;
        }
        try
        {
            _questsController = Game.CurrentCenter?.QuestsController;
            // A show may follow another without a hide between, so the earlier quests'
            // subscriptions are dropped first.
            _sub?.Dispose();
            _sub = new CompositeDisposable();
            // Skips each quest's present state; the single redraw after the loop covers them all.
            foreach (var quest in _questsController?.Quests ?? [])
                _sub.Add(quest.State.Skip(1).Subscribe(this, static (_, self) => self.Redraw()));
            Redraw();
        }
        catch (Exception error)
        {
            Log.Error(error.Message + error.StackTrace);
        }
    }

    protected override void OnHide(TransitionMode mode)
    {
        _sub?.Dispose();
        _sub = null;
    }

    protected override void OnDestroyed() => _sub?.Dispose();

    private void Redraw()
    {
        (_questAvailable, _questCompleted) = (false, false);
        foreach (var quest in _questsController?.Quests ?? [])
        {
            var state = quest.State.CurrentValue;
            // A waiting reward counts as open too, so one quest with its reward ready sets both
            // flags.
            _questAvailable |= state is QuestState.InProgress or QuestState.RewardAvailable;
            _questCompleted |= state == QuestState.RewardAvailable;
        }
        SceneObject.SetActive(_questAvailable);
        _questCompletedIcon.Enabled = _questCompleted;
    }
}
