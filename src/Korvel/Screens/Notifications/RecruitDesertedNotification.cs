/*
 * Keeps the deserting recruits in a list beside the base class's event count, and takes one entry
 * and one event off together when a recruit is tapped or reported gone. The newest recruit, at the
 * end of the list, is the one the text names and the one a tap picks. Hiding empties the list and
 * ends the subscription.
 */
using Korvel.Combat.Messages;
using Korvel.Recruits.Model;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Notifications;

/// <summary>A recruit is running off; a tap watches him. Each one gone for good takes his event off.</summary>
public sealed class RecruitDesertedNotification : NotificationElement
{
    public LocalizableText _description = new();

    private readonly List<RecruitController> _desertingRecruits = [];
    private IDisposable? _sub;

    public IReadOnlyList<RecruitController> DesertingRecruits => _desertingRecruits;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        base.OnShow(obj, mode);
        _desertingRecruits.Add((RecruitController)obj!);
        Redraw();
        // Each show subscribes again, so the old subscription must go first, or one message would
        // be handled twice.
        _sub?.Dispose();
        _sub = Game
            .MessageBroker?.Receive<RecruitDesertedMessage>()
            .Subscribe(this, static (message, self) => self.OnDeserted(message.recruitController));
    }

    protected override void OnHide(TransitionMode mode)
    {
        base.OnHide(mode);
        _desertingRecruits.Clear();
        _sub?.Dispose();
        _sub = null;
    }

    protected override void OnClicked()
    {
        if (_desertingRecruits.Count == 0)
            return;
        var recruit = _desertingRecruits[^1];
        // With A then B listed, a tap takes B, and the text falls back to A.
        _desertingRecruits.RemoveAt(_desertingRecruits.Count - 1);
        Game.CurrentCenter?.ObservingModeController.OnObservingRequestedFor(recruit);
        HideInstance();
        Redraw();
    }

    private void OnDeserted(RecruitController recruit)
    {
        // A deserter already tapped away has had his event taken off; another's must not go with him.
        if (!_desertingRecruits.Remove(recruit))
            return;
        Redraw();
        HideInstance();
    }

    private void Redraw()
    {
        // An empty list leaves the last name in place while the notice slides out.
        if (_desertingRecruits.Count > 0)
            SetDescription(NoticeNames.Describe(_description, _desertingRecruits[^1]));
    }
}
