namespace Korvel.Shell.Effects;

/// <summary>A bar over a thing in the base, with an icon, a line of status and an alert mark, driven by its owner.</summary>
public class StatusBarWorldEffect : WorldEffect, IStatusBarWorldEffect
{
    /// <summary>Switched to show and hide the bar; the effect keeps playing meanwhile.</summary>
    public Canvas? _toShowHide;
    public BarView? _bar;
    public Image? _icon;
    public Label? _statusText;
    public SceneObject? _alertIndicator;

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
}
