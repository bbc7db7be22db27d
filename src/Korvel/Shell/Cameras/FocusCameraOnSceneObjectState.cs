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

        /// <summary>
        /// In a tall window, the view widens and what is focused on rests below the middle, clear of a tutorial's
        /// message at the top.
        /// </summary>
        public bool fitTallWindow;

        /// <summary>How far below the middle, as a share of the view's half-height.</summary>
        private const float TallWindowDrop = 0.25f;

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
            var zoom = fitTallWindow ? ForWindow(targetZoom) : targetZoom;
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
                if (fitTallWindow && Screen.Aspect is > 0 and < 1)
                {
                    // The sergeant's words sit over the upper middle of a tall window: what the camera goes to
                    // comes to rest an eighth of the view below the middle, clear of them.
                    var size = changeZoom
                        ? controller.ZoomController.SizeOf(controller.ZoomController.FactorOf(zoom))
                        : controller.Camera.OrthographicSize;
                    to += camera.Up * (size * TallWindowDrop);
                }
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
                controller.ZoomTo(zoom, zoomSpeed, zoomEase, () =>
                {
                    zoomed = true;
                    TryComplete(stateMachine);
                });
            else
            {
                if (changeZoom)
                    controller.ZoomController.SetZoom(controller.ZoomController.FactorOf(zoom));
                zoomed = true;
            }
            TryComplete(stateMachine);
        }

        /// <summary>
        /// A zoom is chosen for a landscape window, where it shows a room with the ground around it; a tall window
        /// showed only a sliver of it, so there the view widens with the window's narrowness.
        /// </summary>
        private static float ForWindow(float zoom) =>
            Screen.Aspect is > 0 and < 1 ? zoom * MathF.Sqrt(16f / 9f / Screen.Aspect) : zoom;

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
