namespace Korvel.Shell.Effects;

/// <summary>A bar over a thing in the base, with an icon, a line of status and an alert mark, driven by its owner.</summary>
public class StatusBarWorldEffect : WorldEffect, IStatusBarWorldEffect
{
    /// <summary>The gap, in pixels, kept between a bar held in view and the window's edge.</summary>
    public const float EdgeGap = 8;

    /// <summary>Switched to show and hide the bar; the effect keeps playing meanwhile.</summary>
    public Canvas? _toShowHide;
    public BarView? _bar;
    public Image? _icon;
    public Label? _statusText;
    public SceneObject? _alertIndicator;

    /// <summary>
    /// The panel that is kept wholly inside the window while the point it floats over is in view, so that a bar over a
    /// thing near an edge is not cut off; null lets the bar stand where its target puts it.
    /// </summary>
    public RectTransform? _keepInView;

    /// <summary>The gap kept at the window's top, where the HUD's counters lie over the world.</summary>
    public float _topGap = EdgeGap;

    public virtual void SetIcon(Sprite? sprite)
    {
        if (_icon is not null)
            _icon.Sprite = sprite;
    }

    public virtual void SetStatusText(string text)
    {
        if (_statusText is not null)
            _statusText.Text = text;
    }

    public virtual void SetAlertActive(bool show) => _alertIndicator?.SetActive(show);

    public virtual void SetBarValue(float value) => _bar?.SetBarValue(value);

    public virtual IDisplayable Show()
    {
        if (_toShowHide is not null)
            _toShowHide.Enabled = true;
        return this;
    }

    public virtual void Hide()
    {
        if (_toShowHide is not null)
            _toShowHide.Enabled = false;
    }

    protected override void OnStarted(IEffectSource source)
    {
        base.OnStarted(source);
        KeepInView();
    }

    protected override void OnPlaying(IEffectSource source)
    {
        base.OnPlaying(source);
        KeepInView();
    }

    private void KeepInView()
    {
        if (_keepInView is null || Camera.Main is not { } camera || Screen.Width <= 0 || Screen.Height <= 0)
            return;
        var anchor = camera.WorldToScreenPoint(Transform.Position);
        // A bar whose thing is out of view goes out of view with it.
        if (anchor.X < 0 || anchor.X > Screen.Width || anchor.Y < 0 || anchor.Y > Screen.Height)
            return;
        var rect = _keepInView.ScreenRect;
        var shift = new Vector2(
            Inside(rect.X, rect.XMax, Screen.Width, EdgeGap, EdgeGap),
            Inside(rect.Y, rect.YMax, Screen.Height, EdgeGap, MathF.Max(EdgeGap, _topGap))
        );
        if (shift == Vector2.Zero)
            return;
        var from = new Vector2(anchor.X, anchor.Y);
        Transform.Position += camera.ScreenPointToRay(from + shift).Origin - camera.ScreenPointToRay(from).Origin;
    }

    /// <summary>
    /// How far a span must move to lie inside 0 to <paramref name="size"/>, <paramref name="low"/> clear of its start and
    /// <paramref name="high"/> of its end; one too long is centred between them.
    /// </summary>
    private static float Inside(float min, float max, float size, float low, float high)
    {
        if (max - min >= size - low - high)
            return (size - high + low - min - max) / 2;
        if (min < low)
            return low - min;
        return max > size - high ? size - high - max : 0;
    }
}
