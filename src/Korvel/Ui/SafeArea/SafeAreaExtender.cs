namespace Korvel.Ui.SafeArea;

/// <summary>Lengthens a frame upwards over the top band, as a header's backdrop.</summary>
public sealed class SafeAreaExtender : SafeAreaHandler
{
    public RectTransform? frame;

    protected override void OnCreated()
    {
        var rect = frame ?? RectTransform;
        rect.SetSize(RectAxis.Vertical, rect.Size.Y + SafeAreaUtility.TopOffset);
    }
}
