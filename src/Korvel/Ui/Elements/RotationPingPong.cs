namespace Korvel.Ui.Elements;

/// <summary>Rocks its object by an angle and back.</summary>
public class RotationPingPong : TweenElement
{
    /// <summary>Degrees, relative to the rotation it starts from.</summary>
    public Vector3 targetRotation;
    public float duration = 1;
    public Ease ease = Ease.OutQuad;

    protected override Tween CreateTween() =>
        Transform
            .TweenLocalRotation(targetRotation, duration, RotationMode.Relative)
            .WithEase(ease)
            .WithLoops(Tween.Endless, LoopMode.Yoyo);
}
