namespace Korvel.Shell.Effects;

/// <summary>Fills an image over the seconds the effect was played with.</summary>
public sealed class FillImageEffectHandler : VisualEffectHandler
{
    public Image? fillImage;
    public float duration;
    public float elapsedTime;

    public override void OnPlay(object? context)
    {
        if (context is float seconds)
            (duration, elapsedTime) = (seconds, 0f);
    }

    protected override void OnUpdate()
    {
        elapsedTime += Time.DeltaTime;
        // A zero duration fills at once; the image keeps the amount within 0 and 1.
        if (fillImage is not null)
            fillImage.FillAmount = duration > 0f ? elapsedTime / duration : 1f;
    }
}
