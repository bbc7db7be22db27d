using Korvel.Agents.Enemies;
using Korvel.Combat.Attacks;
using Korvel.Combat.Messages;
using Korvel.Engine.Frames;
using Korvel.Shell.Cameras;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Waits for the player to mark an attacker, pointing meanwhile at one on his feet: the camera follows him as he
/// walks and the base's arrow hangs over him, moving on to another when he falls. Over once one is marked; a fight
/// that ends first ends it unfinished.
/// </summary>
public sealed class WaitForAttackerMarkedStep : WaitStep
{
    private const float CameraSpeed = 300;

    /// <summary>Where in a tall window the attacker shows, as a share of its height from the top.</summary>
    private const float TallWindowHeight = 0.38f;

    /// <summary>Frames without a fight after which the lesson has nothing left to point at, as after a reload.</summary>
    private const int FramesWithoutFight = 30;

    private WorldEffect? _marker;
    private EnemyController? _pointed;
    private int _framesWithoutFight;
    private bool _following;
    private Func<Vector3>? _followed;

    // The lesson may begin inside the fight's start, before the fight is there to look at: a missing fight ends it
    // only once it has stayed missing for a while.
    protected override bool IsMet() => Game.CurrentCenter?.EnemyAimingController?.SelectedEnemies.Count > 0;

    protected override Observable<Unit>? Watch()
    {
        if (Game.MessageBroker is not { } broker)
            return null;
        var marked = broker.Receive<AgentAimedMessage>().AsUnitObservable();
        // A fight over, or gone, with nobody marked ends the lesson unfinished: it has not been followed.
        var over = broker
            .Receive<CombatFinishedMessage>()
            .Where(this, static (_, self) => self.LetGoNow())
            .AsUnitObservable();
        // Following the attackers only moves the arrow: it never ends the wait.
        var following = FrameStreams
            .EveryUpdate()
            .Where(this, static (_, self) => self.FollowAttackers())
            .AsUnitObservable();
        var gone = FrameStreams
            .EveryUpdate()
            .Where(this, static (_, self) => self.NoFightForAWhile() && self.LetGoNow())
            .AsUnitObservable();
        return Observable.Merge(marked, over, following, gone);
    }

    protected override void OnEnded()
    {
        if (_following && App.HasCameraController)
            App.CameraController.StopFocusEveryFrame();
        _following = false;
        _marker?.Dispose();
        _marker = null;
        _pointed = null;
    }

    private static CombatInstance? Fight() =>
        Game.CurrentCenter?.CombatController?.CombatInstance is { } fight
        && fight.State.CurrentValue != CombatState.Finished
            ? fight
            : null;

    private bool LetGoNow()
    {
        LetGo();
        return false;
    }

    private bool NoFightForAWhile()
    {
        _framesWithoutFight = Fight() is null ? _framesWithoutFight + 1 : 0;
        return _framesWithoutFight >= FramesWithoutFight;
    }

    private bool FollowAttackers()
    {
        if (_pointed?.DefenceStats?.IsAlive.CurrentValue == true && _pointed.SceneObject?.ActiveInHierarchy == true)
            return false;
        _marker?.Dispose();
        _marker = null;
        _pointed = Fight()
            ?.AllEnemies.FirstOrDefault(static enemy =>
                enemy.DefenceStats?.IsAlive.CurrentValue == true && enemy.SceneObject?.ActiveInHierarchy == true
            );
        if (_pointed?.SceneObject is not { } body)
            return false;
        _marker = Game.EffectsManager?.ShowWorldPointer(body.Transform);
        if (!_following && App.HasCameraController)
        {
            // One follow for the whole lesson: it goes on to the next attacker pointed at.
            _following = true;
            App.CameraController.FocusEveryFrame(_followed ??= Followed, CameraSpeed);
        }
        return false;
    }

    /// <summary>
    /// The point to centre for the pointed attacker to show where he should; the view's middle while none is, so the
    /// camera rests. A tall window has the fight's banner across its middle, so there he is kept above it.
    /// </summary>
    private Vector3 Followed()
    {
        var camera = App.CameraController;
        var middle = camera.MovementController.CalculateFocusedPoint(camera.Camera);
        if (_pointed?.SceneObject is not { } body)
            return middle;
        if (Screen.Height <= Screen.Width)
            return body.Transform.Position;
        var above = MathUtil.GetPointInPlane(
            camera.Camera,
            // Screen points count up from the bottom.
            new Vector2(Screen.Width / 2f, Screen.Height * (1 - TallWindowHeight)),
            camera.MovementController.plane
        );
        return body.Transform.Position + (middle - above);
    }
}
