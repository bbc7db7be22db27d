namespace Korvel.Ui.Progress;

/// <summary>A bar whose picture is set straight to its width.</summary>
public class StretchProgressBar : ProgressBar
{
    public Image? progressPicture;
    public float maxWidth;

    /// <summary>The value drawn by <see cref="SetProgress"/>, for previewing a layout.</summary>
    public float _progress;

    public override void SetValue(float value)
    {
        Progress = value;
        progressPicture?.SceneObject.RectTransform.SetSize(
            RectAxis.Horizontal,
            Math.Clamp(maxWidth * value, 0, maxWidth)
        );
    }

    public void SetProgress() => SetValue(_progress);
}
