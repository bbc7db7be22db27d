using Korvel.Ui.Buttons;

namespace Korvel.Shell.Effects;

/// <summary>Shows an overlay effect on each click of its source, but not again within a short while.</summary>
public sealed class EffectClickHandler : SceneComponent
{
    public SceneObject? clickableSource;
    public OverlayEffectInfo effectInfo = new();

    /// <summary>Seconds that must have passed, strictly, since the last effect shown.</summary>
    public float minRepeatInterval = 0.4f;

    private double lastClick = double.NegativeInfinity;

    public bool IsBlocked { get; set; }

    protected override void OnStarted()
    {
        if (clickableSource?.Get<IClickable>() is { } clickable)
            clickable.OnClick().Subscribe(this, static (_, handler) => handler.OnClicked()).AddTo(this);
        else if (clickableSource?.Get<Button>() is { } button)
            button.OnClick.Add(this, static handler => handler.OnClicked());
    }

    private void OnClicked()
    {
        if (IsBlocked)
            return;
        var now = Time.Real;
        if (now - lastClick <= minRepeatInterval)
            return;
        effectInfo.Show();
        lastClick = now;
    }
}
