namespace Korvel.Screens.Hud;

/// <summary>Each time its object is switched on, it shows its group at full strength, fades it and switches itself off.</summary>
public sealed class FadingFlash : SceneComponent
{
    public required CanvasGroup group;
    public float seconds = 0.6f;

    private Tween? _fade;

    protected override void OnEnabled()
    {
        _fade?.Kill();
        group.Alpha = 1;
        _fade = Tween
            .To(() => group.Alpha, alpha => group.Alpha = alpha, 0, seconds)
            .WithEase(Ease.InQuad)
            .WithTarget(this)
            .OnComplete(() => SceneObject.SetActive(false));
    }

    protected override void OnDisabled()
    {
        _fade?.Kill();
        _fade = null;
    }
}
