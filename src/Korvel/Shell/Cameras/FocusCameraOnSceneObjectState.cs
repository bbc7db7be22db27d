using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Cameras;

public sealed partial class CameraController
{
    /// <summary>Brings the camera to an object, at once or animated, and zooms it if asked; done when both are.</summary>
    public sealed class FocusCameraOnSceneObjectState : InterruptibleState
    {
        public SceneObject? g;
        public Vector2 offset;
        public bool instantFocus;
        public float focusSpeed = 30;
        public Ease focusEase = Ease.OutQuart;
        public Tween? focusTween;
        public bool changeZoom;
        public bool instantZoom;
        public float targetZoom = 80;
        public float zoomSpeed = 20;
        public Ease zoomEase = Ease.OutQuad;
        public bool focused;
        public bool zoomed;

        private bool reported;

        public FocusCameraOnSceneObjectState() { }

        public FocusCameraOnSceneObjectState(SceneObject? g, Vector2 offset = default) =>
            (this.g, this.offset) = (g, offset);

        private static CameraController Controller => App.CameraController;

        private SceneObject? Target => g is not null && g.Get<ICameraFocus>() is { } focus ? focus.GetTarget() : g;

        protected override void PerformState(IStackStateMachine stateMachine)
        {
            (focused, zoomed, reported) = (false, false, false);
            if (!g.IsAlive())
            {
                Log.Error("Не передан объект, на котором нужно сфокусироваться");
                stateMachine.StateFailed(this, null);
                return;
            }

            var controller = Controller;
            controller.StopFocusEveryFrame();
            var position = FocusPosition(Target!);
            if (instantFocus)
            {
                controller.MovementController.FocusOnWorldPoint(position);
                focused = true;
            }
            else
            {
                var camera = controller.Camera.Transform;
                Tween.KillAllOf(camera);
                var to = controller.MovementController.CalculateCameraPositionToFocusOnPoint(
                    controller.Camera,
                    position
                );
                var duration = focusSpeed > 0 ? Vector3.Distance(camera.Position, to) / focusSpeed : 0;
                focusTween = camera
                    .TweenPosition(to, duration)
                    .WithEase(focusEase)
                    .OnComplete(() =>
                    {
                        focused = true;
                        TryComplete(stateMachine);
                    });
            }

            if (changeZoom && !instantZoom)
                controller.ZoomTo(targetZoom, zoomSpeed, zoomEase, () =>
                {
                    zoomed = true;
                    TryComplete(stateMachine);
                });
            else
            {
                if (changeZoom)
                    controller.ZoomController.SetZoom(controller.ZoomController.FactorOf(targetZoom));
                zoomed = true;
            }
            TryComplete(stateMachine);
        }

        protected override void InterruptAndComplete(IStackStateMachine stateMachine)
        {
            focusTween?.Kill();
            if (g.IsAlive())
                Controller.MovementController.FocusOnWorldPoint(Target!.Transform.Position);
            Report(stateMachine, true);
        }

        protected override void Cancel(IStackStateMachine stateMachine)
        {
            focusTween?.Kill();
            Report(stateMachine, false);
        }

        protected override void CompleteOnStart(IStackStateMachine stateMachine)
        {
            reported = false;
            if (g.IsAlive())
                Controller.MovementController.FocusOnWorldPoint(FocusPosition(Target!));
            Report(stateMachine, true);
        }

        private Vector3 FocusPosition(SceneObject target) =>
            target.Transform.Position + new Vector3(offset.X, 0, offset.Y);

        private void TryComplete(IStackStateMachine stateMachine)
        {
            if (focused && zoomed)
                Report(stateMachine, true);
        }

        /// <summary>The machine hears from this state once, whatever finishes last.</summary>
        private void Report(IStackStateMachine stateMachine, bool completed)
        {
            if (reported)
                return;

            reported = true;
            if (completed)
                stateMachine.StateCompleted(this);
            else
                stateMachine.StateFailed(this, null);
        }
    }
}
