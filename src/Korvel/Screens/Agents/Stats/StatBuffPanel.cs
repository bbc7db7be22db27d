/*
 * Shows a bonus as a signed badge with coloured text and background. The numeric update builds the
 * text and takes the colour side from the sign, while the string update trusts the caller for
 * both; the two meet in Paint, which also makes the badge visible.
 */
using System.Globalization;

namespace Korvel.Screens.Agents;

/// <summary>The bonus part of a stat as "+x" or "-x", in the good or the bad colours; hidden while there is none.</summary>
public class StatBuffPanel : SceneComponent
{
    public Label? buffValueOutput;
    public Image? buffBackground;
    public StatBuffColors outputColor = new();
    public StatBuffColors backgroundColor = new();
    public bool isActivateAtStart;

    public void UpdateBuffStat(float value)
    {
        // Exactly zero hides the badge and leaves its old text and colours in place.
        if (value == 0)
        {
            if (SceneObject.ActiveSelf)
                SceneObject.SetActive(false);
            return;
        }
        var positive = value > 0;
        // The sign is written by hand, so Abs drops the number's own: 3 gives "+3" and -3 gives
        // "-3", not "--3".
        var text = positive
            ? "+" + value.ToString(CultureInfo.CurrentCulture)
            : "-" + MathF.Abs(value).ToString(CultureInfo.CurrentCulture);
        Paint(text, positive);
    }

    public void UpdateBuffStat(string value, bool isPositive) => Paint(value, isPositive);

    protected override void OnCreated() => SceneObject.SetActive(isActivateAtStart);

    private void Paint(string text, bool positive)
    {
        SceneObject.SetActive(true);
        if (buffValueOutput is not null)
        {
            buffValueOutput.Text = text;
            buffValueOutput.Color = positive ? outputColor.PositiveColor : outputColor.NegativeColor;
        }
        if (buffBackground is not null)
            buffBackground.Color = positive ? backgroundColor.PositiveColor : backgroundColor.NegativeColor;
    }
}
