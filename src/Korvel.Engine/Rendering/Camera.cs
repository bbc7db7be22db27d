namespace Korvel.Engine.Rendering;

/// <summary>An orthographic camera that looks along its object's forward axis and fills the screen.</summary>
public sealed class Camera : SceneComponent
{
    private static readonly List<Camera> Created = [];

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize = 30;
    public float NearClip = 1;
    public float FarClip = 1000;
    public Color Background = new(0.137f, 0.169f, 0.22f, 1);

    /// <summary>One bit for each layer that the camera draws.</summary>
    public int CullingMask = -1;

    /// <summary>A secondary camera is never <see cref="Main"/>, and takes over the picture while it is enabled.</summary>
    public bool IsSecondary;

    /// <summary>The game's camera, even while it is switched off.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Created)
            {
                if (!camera.IsSecondary)
                    return camera;
            }
            return null;
        }
    }

    /// <summary>The camera that the world is drawn with, or null when only the UI shows.</summary>
    public static Camera? Current
    {
        get
        {
            Camera? current = null;
            foreach (var camera in Created)
            {
                if (camera.IsActiveAndEnabled && (current is null || camera.IsSecondary))
                    current = camera;
            }
            return current;
        }
    }

    public float Aspect => Screen.Aspect;

    /// <summary>World to clip space: x, y and depth each run from -1 to 1 across the view.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Matrix4x4.CreateTranslation(0, 0, -(NearClip + FarClip) / 2)
        * Matrix4x4.CreateScale(1 / HalfSize.X, 1 / HalfSize.Y, 2 / (FarClip - NearClip));

    /// <summary>
    /// World to logical pixels, with the distance in front of the camera in z: <see cref="WorldToScreenPoint"/> as one
    /// matrix, kept until the camera moves, zooms or the screen changes.
    /// </summary>
    public ref readonly Matrix4x4 WorldToScreen
    {
        get
        {
            var key = (Transform.PoseVersion, OrthographicSize, Screen.Size);
            if (key != _worldToScreenKey)
            {
                var screen = new Vector3(Screen.Size, 1);
                _worldToScreen =
                    Matrix4x4.CreateTranslation(-Transform.Position)
                    * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
                    * Matrix4x4.CreateScale(new Vector3(new Vector2(0.5f) / HalfSize, 1) * screen)
                    * Matrix4x4.CreateTranslation(new Vector3(Screen.Size / 2, 0));
                _worldToScreenKey = key;
            }
            return ref _worldToScreen;
        }
    }

    private Matrix4x4 _worldToScreen;
    private (int, float, Vector2) _worldToScreenKey = (-1, 0, default);

    private Vector2 HalfSize => new(OrthographicSize * Aspect, OrthographicSize);

    /// <summary>X and y run from 0 to 1 across the view; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        return new Vector3(local.AsVector2() / (HalfSize * 2) + new Vector2(0.5f), local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToViewportPoint(world) * new Vector3(Screen.Size, 1);

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = new Vector3((viewport.AsVector2() - new Vector2(0.5f)) * HalfSize * 2, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(screen / new Vector3(Screen.Size, 1));

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 viewport) =>
        new(ViewportToWorldPoint(new Vector3(viewport, NearClip)), Transform.Forward);

    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(screen / Screen.Size);

    /// <summary>Turns the camera and backs it off so that the point is in the middle of the view and of its depth.</summary>
    public void Aim(Vector3 point, float pitch = 45, float yaw = 45)
    {
        Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        Transform.Position = point - Transform.Forward * ((FarClip - NearClip) / 2);
    }

    protected override void OnCreated() => Created.Add(this);

    protected override void OnDestroyed() => Created.Remove(this);

    [OnLaunch]
    private static void Reset() => Created.Clear();
}
