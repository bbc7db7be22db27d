using Korvel.Ui.Progress;

namespace Korvel.Screens.Hud;

/// <summary>A hand that turns from its start angle to its end angle about z, the short way round.</summary>
public sealed class ClockProgressBar : ProgressBar
{
    public SceneTransform? _hand;
    public float _startAngle;
    public float _endAngle;

    public override void SetValue(float value)
    {
        Progress = value;
        if (_hand is null)
            return;
        var turn = ((_endAngle - _startAngle) % 360 + 360) % 360;
        if (turn > 180)
            turn -= 360;
        var angles = _hand.LocalEulerAngles;
        _hand.LocalEulerAngles = angles with { Z = _startAngle + turn * Math.Clamp(value, 0, 1) };
    }
}
