/*
 * Collects the fallen agents of the current showing and names the latest. A tap takes that one off
 * the list, moves the camera to the body and redraws for the one before. Each showing also gets
 * its own timer, while the end of combat hides the whole notice and OnHide empties the list.
 */
using Korvel.Agents.Model;
using Korvel.Combat.Messages;
using Korvel.Core.Messaging;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Notifications;

/// <summary>A defender fell in the fight; a tap takes the camera to him. The fight's end clears the notice.</summary>
public sealed class AgentDiedNotification : NotificationElement
{
    public const float CameraSeconds = 0.5f;

    public LocalizableText _description = new();
    public float _shownDuration = 5;

    private readonly List<BaseAgentController> _deadAgents = [];
    private IDisposable? _sub;

    public IReadOnlyList<BaseAgentController> DeadAgents => _deadAgents;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        base.OnShow(obj, mode);
        // An object of another type throws here, before the list changes.
        _deadAgents.Add((BaseAgentController)obj!);
        Redraw();
        FrameStreams
            .Interval(_shownDuration)
            .Take(1)
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.HideInstance());
        // Replaced at each showing, so several deaths leave one listener, on the current game's
        // broker.
        _sub?.Dispose();
        _sub = Game.MessageBroker?.Receive<CombatFinishedMessage>().Subscribe(this, static (_, self) => self.Hide());
    }

    protected override void OnHide(TransitionMode mode)
    {
        base.OnHide(mode);
        _deadAgents.Clear();
        _sub?.Dispose();
        _sub = null;
    }

    protected override void OnClicked()
    {
        if (_deadAgents.Count == 0)
            return;
        // The newest goes first: after A, B and C fall, a tap goes to C and the text then names B.
        var agent = _deadAgents[^1];
        _deadAgents.RemoveAt(_deadAgents.Count - 1);
        // The body may be gone by the time of the tap; its agent is off the list already, and the
        // camera stays where it is.
        if (agent.SceneObject is not { IsDestroyed: false } body)
            return;
        if (App.HasCameraController)
            App.CameraController.SetPositionDurationBased(body.Transform.Position, CameraSeconds);
        HideInstance();
        Redraw();
    }

    private void Redraw()
    {
        // Nobody is left to name once the last one was tapped away.
        if (_deadAgents.Count > 0)
            SetDescription(NoticeNames.Describe(_description, _deadAgents[^1]));
    }
}
