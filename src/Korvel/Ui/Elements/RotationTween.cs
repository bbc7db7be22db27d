namespace Korvel.Ui.Elements;

/// <summary>Spins its object steadily; a full turn of <see cref="targetRotation"/> gives an even spin.</summary>
public class RotationTween : TweenElement
{
    public Vector3 targetRotation;
    public float duration = 3;

    protected override Tween CreateTween() =>
        Transform
            .TweenLocalRotation(targetRotation, duration, RotationMode.Relative)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Endless, LoopMode.Restart);
}
