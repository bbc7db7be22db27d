namespace Korvel.Ui.Utilities;

/// <summary>A line as many real pixels high as asked, whatever the window's scale.</summary>
public sealed class OnePixelLine : UiComponent
{
    public int pixels = 1;

    protected override void OnStarted() =>
        RectTransform.SetSize(RectAxis.Vertical, Screen.ReferenceHeight / (Screen.Height * Screen.PixelScale) * pixels);
}
