namespace Korvel.Bases.Modules;

/// <summary>A chest by a range whose lid stands open while a recruit trains there.</summary>
public sealed class ChestOpener : SceneComponent
{
    public const float closeDelay = 0.5f;

    public SceneTransform? doorObject;
    public float openedAngle = 122f;
    public float closedAngle;
    public float transitionTime = 0.5f;
    public Ease openEase = Ease.OutQuad;
    public Ease closeEase = Ease.OutQuad;

    private Sequence? openTween;

    /// <summary>
    /// Built on first use and kept. The pause after the swing means that played backwards the lid first waits before
    /// it closes.
    /// </summary>
    public Sequence? OpenTween
    {
        get
        {
            if (openTween is null && doorObject is not null)
                openTween = new Sequence()
                    .Append(
                        doorObject.TweenLocalRotation(new Vector3(openedAngle, 0, 0), transitionTime).WithEase(openEase)
                    )
                    .AppendInterval(closeDelay)
                    .Kept()
                    .Paused()
                    .WithTarget(this);
            return openTween;
        }
    }

    public void SetActive(bool active)
    {
        if (active)
            Open();
        else
            Close();
    }

    public void Open() => OpenTween?.PlayForward();

    public void Close() => OpenTween?.PlayBackward();

    protected override void OnCreated()
    {
        if (doorObject is not null)
            doorObject.LocalEulerAngles = new Vector3(closedAngle, 0, 0);
    }

    protected override void OnDestroyed() => openTween?.Kill();
}
