using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Cameras;

/// <summary>
/// Frames the base that was just prepared: its bounds, then its checkpoint (or, on the first visit of a later base,
/// its authored first view) at a medium zoom.
/// </summary>
public sealed class PrepareCameraState(bool isFirstLoad) : InstantState
{
    public const string FirstLoadFocusPoint = "first_load_focus_point";
    public const float Zoom = 80;

    public bool isFirstLoad = isFirstLoad;

    public override void Enter(IStackStateMachine stateMachine)
    {
        // A base loaded without the project scene, as by a tool or a test of the base alone, has no camera to frame.
        if (!App.HasCameraController)
        {
            stateMachine.StateCompleted(this);
            return;
        }

        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No base is loaded to frame.");
        var scene = center.CenterBehaviour ?? throw new InvalidOperationException($"{center} has no scene linked.");
        var camera = App.CameraController;
        var focus = DefaultFocus(scene);

        // The first base opens on its first-load point only for a player who is being shown around.
        if (
            isFirstLoad
            && (
                center.CenterType > CenterType.Center1
                || center.CenterType == CenterType.Center1 && Tutorial.IsActive.Value
            )
            && camera.GetCameraTarget(FirstLoadFocusPoint) is { } target
        )
            focus = target.SceneObject;

        camera.SetBounds(scene.cameraLeftBottomBound, scene.cameraRightTopBound);
        stateMachine.ReplaceState(
            new CameraController.FocusCameraOnSceneObjectState(focus)
            {
                instantFocus = true,
                focusSpeed = 30,
                focusEase = Ease.OutQuart,
                changeZoom = true,
                instantZoom = true,
                targetZoom = Zoom,
                zoomSpeed = 20,
                zoomEase = Ease.OutQuad,
            }
        );
    }

    /// <summary>The checkpoint's room; its anchor stands in while the checkpoint has no module of its own.</summary>
    private static SceneObject DefaultFocus(CenterBehaviour scene) =>
        scene.checkpoint?.SceneObject ?? scene.SceneObject.Find(nameof(ModuleType.Checkpoint)) ?? scene.SceneObject;
}
