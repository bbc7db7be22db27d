/*
 * Stretches its rectangle over the parent, then takes the top band off its height.
 */
namespace Korvel.Ui.SafeArea;

/// <summary>Covers its parent, less the top band.</summary>
public sealed class SafeAreaRoot : SafeAreaHandler
{
    public void Setup()
    {
        var rect = RectTransform;
        // A pivot at the bottom keeps that edge in place, so the later cut in height comes off the
        // top.
        rect.Pivot = new(0.5f, 0);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        (rect.AnchoredPosition, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero);
        rect.SetSize(RectAxis.Vertical, rect.Size.Y - SafeAreaUtility.TopOffset);
    }

    protected override void OnCreated() => Setup();
}
