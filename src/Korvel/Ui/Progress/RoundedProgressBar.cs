namespace Korvel.Ui.Progress;

/// <summary>
/// A pill-shaped bar. A fill shorter than the pill's round end would look pinched, so it is drawn through a
/// semicircle mask instead.
/// </summary>
public class RoundedProgressBar : ProgressBar
{
    public RectTransform? back;
    public RectTransform? frontCircle;
    public RectTransform? frontSemicircleMask;
    public float circleDiameter = 64;

    public override void SetValue(float value)
    {
        if (back is null || back.Size.X <= 0)
            return;
        var width = Math.Clamp(value, 0, 1) * back.Size.X;
        var (shown, hidden) =
            width >= circleDiameter ? (frontCircle, frontSemicircleMask) : (frontSemicircleMask, frontCircle);
        hidden?.SceneObject.SetActive(false);
        if (shown is null)
            return;
        shown.SetSize(RectAxis.Horizontal, width);
        shown.SceneObject.SetActive(true);
    }
}
