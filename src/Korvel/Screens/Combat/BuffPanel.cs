using System.Globalization;
using Korvel.Combat.Buffs;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Combat;

/// <summary>One timed bonus or warning on the HUD: its icon and the time left on it, counted down every frame.</summary>
public class BuffPanel : UIElement
{
    public bool ignoreTimer;
    public required Label timerText;
    public required Image buffImage;
    public Image? _timerBackground;
    public Color _normalTimerColor = Color.White;
    public Color _normalBackgroundColor = Color.Black;
    public Color _alertTimerColor = Color.White;
    public Color _alertBackgroundColor = Color.Black;

    private BuffType _buffType;
    private IDisposable? _disposable;
    private long _shownSeconds = long.MinValue;

    public BuffType BuffType => _buffType;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var type = obj is BuffType given
            ? given
            : throw new ArgumentException("A buff panel is shown with a BuffType.", nameof(obj));
        EndTimer();
        SceneObject.SetActive(true);
        _timerBackground?.SceneObject.SetActive(true);
        _buffType = type;
        buffImage.Sprite = UiHelper.BuffIcon(type);
        if (ignoreTimer)
            return;
        _shownSeconds = long.MinValue;
        _disposable = FrameStreams.EveryUpdate().Subscribe(this, static (_, self) => self.RedrawTimer());
        var alert = type == BuffType.CombatAlert;
        if (_timerBackground is not null)
            _timerBackground.Color = alert ? _alertBackgroundColor : _normalBackgroundColor;
        timerText.Color = alert ? _alertTimerColor : _normalTimerColor;
        RedrawTimer();
    }

    protected override void OnHide(TransitionMode mode)
    {
        EndTimer();
        SceneObject.SetActive(false);
    }

    /// <summary>Off ends the countdown and hides its background; on shows the background only.</summary>
    public void SetActiveTextPanel(bool active)
    {
        if (!active)
            EndTimer();
        _timerBackground?.SceneObject.SetActive(active);
    }

    private void EndTimer()
    {
        _disposable?.Dispose();
        _disposable = null;
    }

    private void RedrawTimer()
    {
        if (Game.CurrentCenter?.BuffMechanic is not { } mechanic)
            return;
        var left = mechanic.GetTimeLeft(_buffType);
        // The text changes once a second; building it every frame would only make garbage.
        var seconds = (long)Math.Floor(left.TotalSeconds);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        timerText.Text = Format(left);
    }

    /// <summary>Hours and minutes from an hour on, minutes and seconds below it.</summary>
    public static string Format(TimeSpan left)
    {
        var keys = App.CommonLocalizationKeys;
        var (hours, minutes, seconds) = (keys?.HoursShort ?? "h", keys?.MinutesShort ?? "m", keys?.SecondsShort ?? "s");
        return Math.Abs(left.TotalHours) >= 1
            ? string.Format(CultureInfo.CurrentCulture, "{0:D2}{1} {2:D2}{3}", left.Hours, hours, left.Minutes, minutes)
            : string.Format(
                CultureInfo.CurrentCulture,
                "{0:D2}{1} {2:D2}{3}",
                left.Minutes,
                minutes,
                left.Seconds,
                seconds
            );
    }
}

/// <summary>A buff panel that can be pressed.</summary>
public sealed class ButtonBuffPanel : BuffPanel
{
    public required Button _button;

    public Observable<Unit> OnClick => _button.OnClick.AsObservable();
}
