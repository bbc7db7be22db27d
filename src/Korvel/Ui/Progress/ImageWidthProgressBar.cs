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

    /// <summary>One tween a bar, aimed anew at each value, as a bar may be told a value every few frames.</summary>
    private ValueTween<Vector2>? _widthTween;

    public override void SetValue(float value)
    {
        Progress = value;
        if (progressPicture is null)
            return;
        var rect = progressPicture.SceneObject.RectTransform;
        var width = Math.Clamp(maxWidth * value, 0, maxWidth);
        var size = new Vector2(width, rect.SizeDelta.Y);
        if (_widthTween is { IsActive: true } tween && ReferenceEquals(tween.Target, rect))
            tween.Retarget(size);
        else
            _widthTween = rect.TweenSizeDelta(size, TweenSeconds).WithEase(Ease.OutBack).Kept();
        if (!_useSkins || _valuesSkins is null)
            return;
        progressPicture.Sprite = _valuesSkins.FillSprite(Progress);
        if (bgPicture is not null)
            bgPicture.Sprite = _valuesSkins.BgSprite(Progress);
    }
}
