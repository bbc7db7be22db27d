namespace Korvel.Ui.Progress;

/// <summary>A bar whose picture eases to its width, optionally changing its sprites with the value.</summary>
public class ImageWidthProgressBar : ProgressBar
{
    private const float TweenSeconds = 0.1f;

    public bool _useSkins;
    public ProgressBarValuesSkins? _valuesSkins;
    public Image? progressPicture;
    public Image? bgPicture;

    /// <summary>Layout units.</summary>
    public float maxWidth;

    public override void SetValue(float value)
    {
        Progress = value;
        if (progressPicture is null)
            return;
        var rect = progressPicture.SceneObject.RectTransform;
        var width = Math.Clamp(maxWidth * value, 0, maxWidth);
        rect.TweenSizeDelta(new(width, rect.SizeDelta.Y), TweenSeconds).WithEase(Ease.OutBack);
        if (!_useSkins || _valuesSkins is null)
            return;
        progressPicture.Sprite = _valuesSkins.FillSprite(Progress);
        if (bgPicture is not null)
            bgPicture.Sprite = _valuesSkins.BgSprite(Progress);
    }
}
