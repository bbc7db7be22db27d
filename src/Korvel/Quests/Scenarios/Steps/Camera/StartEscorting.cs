using Korvel.Core.StateMachines;
using Korvel.Shell.Cameras;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// Brings the camera to the getter's object, then keeps following it after the step has ended, until a
/// <see cref="StopFocusCamera"/> or another focus.
/// </summary>
public sealed class StartEscorting : ScenarioStep
{
    public Vector2 _offset;
    public SceneObjectGetter? _sceneObjectGetter;

    /// <summary>How fast the camera may follow, in world units a second.</summary>
    public float maxDistance = 10;

    public override void Enter(IStackStateMachine stateMachine)
    {
        var target = _sceneObjectGetter?.GetSceneObject();
        stateMachine.ReplaceState([
            new CameraController.FocusCameraOnSceneObjectState(target, _offset),
            new KeepFocusOnTarget(target?.Transform, _offset, maxDistance),
        ]);
    }

    /// <summary>Starts the camera's per-frame following of the target and completes at once.</summary>
    public sealed class KeepFocusOnTarget(SceneTransform? target, Vector2 offset, float maxDistance) : InstantState
    {
        public SceneTransform? _target = target;
        public Vector2 _offset = offset;
        public float maxDistance = maxDistance;

        public override void Enter(IStackStateMachine stateMachine)
        {
            if (_target is { } target)
            {
                var offset = new Vector3(_offset.X, 0, _offset.Y);
                var last = target.Position + offset;
                // A target that is gone leaves the camera where it last looked.
                App.CameraController.FocusEveryFrame(
                    () => target.SceneObject.IsAlive() ? last = target.Position + offset : last,
                    maxDistance
                );
            }
            stateMachine.StateCompleted(this);
        }
    }
}
