using Korvel.Core.StateMachines;
using Korvel.Shell.Cameras;

namespace Korvel.Quests.Scenarios;

/// <summary>Brings the camera to the getter's object, and zooms it when asked; done when the camera has arrived.</summary>
public sealed class FocusCamera : ScenarioStep
{
    public SceneObjectGetter? _sceneObjectGetter;

    /// <summary>Added to the object's position on the ground plane: x to x, y to z.</summary>
    public Vector2 _offset;
    public bool _instantFocus;

    /// <summary>World units a second.</summary>
    public float _focusSpeed = 30;
    public Ease _focusEase = Ease.OutQuart;
    public bool _changeZoom;
    public bool _instantZoom;
    public float _zoom = 30;

    /// <summary>
    /// In a tall window, widens the zoom and rests what is focused on below the middle, clear of a message at the top.
    /// </summary>
    public bool _fitTallWindow;

    /// <summary>Orthographic size a second.</summary>
    public float _zoomSpeed = 20;
    public Ease _zoomEase = Ease.OutQuad;

    public bool TweenZoom => _changeZoom && !_instantZoom;

    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState(
            new CameraController.FocusCameraOnSceneObjectState(_sceneObjectGetter?.GetSceneObject(), _offset)
            {
                instantFocus = _instantFocus,
                fitTallWindow = _fitTallWindow,
                focusSpeed = _focusSpeed,
                focusEase = _focusEase,
                changeZoom = _changeZoom,
                instantZoom = _instantZoom,
                targetZoom = _zoom,
                zoomSpeed = _zoomSpeed,
                zoomEase = _zoomEase,
            }
        );
}
