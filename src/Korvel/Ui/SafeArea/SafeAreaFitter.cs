namespace Korvel.Ui.SafeArea;

/// <summary>Moves a frame down out of the top band.</summary>
public sealed class SafeAreaFitter : SafeAreaHandler
{
    public RectTransform? frame;

    protected override void OnCreated()
    {
        var rect = frame ?? RectTransform;
        rect.AnchoredPosition -= new Vector2(0, SafeAreaUtility.TopOffset);
    }
}
