/*
 * Links a slider to the clock of the current base in both directions. Moving the slider writes the
 * clock's scale, while enabling or Reset copies the clock's scale back to the slider and label.
 * Without a current base there is no clock, and the display stays as it was.
 */
using Korvel.Bases.Centers;
using Korvel.Shell.Holders;

namespace Korvel.Core.TechGui;

/// <summary>A slider that sets how many game seconds the current base's clock runs a second.</summary>
public sealed class TechTimeScaler : SceneComponent
{
    public const string ScaleFormat = "Time scale: x{0}";

    public Slider? slider;
    public Label? scaleText;
    public int minScale;
    public int maxScale = 5000;

    /// <summary>
    /// Looked up on each use, so a change of base is followed without subscribing again.
    /// </summary>
    private static CenterTimeController? Clock => Game.CurrentCenter?.CenterTimeController;

    protected override void OnCreated()
    {
        if (slider is null)
            return;
        slider.MinValue = minScale;
        slider.MaxValue = maxScale;
        slider.OnValueChangedAsObservable().Subscribe(this, static (value, scaler) => scaler.OnSliderChanged(value));
    }

    protected override void OnEnabled() => ShowClock();

    /// <summary>Back to the base's own speed.</summary>
    public void Reset()
    {
        Clock?.ResetTimeScale();
        ShowClock();
    }

    private void OnSliderChanged(float value)
    {
        if (Clock is not { } clock)
            return;
        // The cast drops the fraction, so 2.9 sets 2; the label then shows what the clock reports,
        // not the slider's raw value.
        clock.TimeScale = (int)value;
        ShowScale(clock.TimeScale);
    }

    private void ShowClock()
    {
        if (Clock is not { } clock)
            return;
        // Notifying here would run OnSliderChanged and write the value just read back to the
        // clock.
        slider?.SetValueWithoutNotify(clock.TimeScale);
        ShowScale(clock.TimeScale);
    }

    private void ShowScale(int scale)
    {
        if (scaleText is not null)
            scaleText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, ScaleFormat, scale);
    }
}
