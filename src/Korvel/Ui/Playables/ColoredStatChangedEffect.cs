/*
 * Fills a queued popup with one stat change: the icon, a signed whole number and a colour state.
 * Both OnStatChanged overloads set the icon and then the output, one from After minus Before and
 * the other from a ready amount, and both end in the float overload. Nothing here starts the
 * popup; that is left to the inherited Play.
 */
using System.Globalization;
using Korvel.Agents.Stats;
using Korvel.Screens.Hud;
using Korvel.Ui.Colors;
using StatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Ui.Playables;

/// <summary>A popup with a stat's icon and its signed change, coloured by whether the stat went up.</summary>
public class ColoredStatChangedEffect : QueuePlayableUIEffect
{
    public Image? statImage;
    public Label? statChangedOutput;
    public ColoredState colorStatStates = new();

    public void OnStatChanged(StatChange change)
    {
        OnChangeIcon(change.Stat);
        OnChangeOutputData(change);
    }

    public void OnStatChanged(StatValue value)
    {
        OnChangeIcon(value.Stat);
        OnChangeOutputData(value.Value);
    }

    public void OnChangeIcon(Stat stat)
    {
        if (statImage is not null)
            statImage.Sprite = UiHelper.StatIcon(stat);
    }

    public void OnChangeOutputData(StatChange change) => OnChangeOutputData(change.After - change.Before);

    /// <summary>A permanent change carries its amount alone, which <see cref="OnStatChanged(StatValue)"/> shows.</summary>
    public void OnChangeOutputData(StatValue value) { }

    public void OnChangeOutputData(float delta)
    {
        // Ties round to the even number, so 2.5 gives 2 and 3.5 gives 4.
        var rounded = (int)MathF.Round(delta, MidpointRounding.ToEven);
        // The sign is written separately and Math.Abs drops the number's own minus, so a delta of
        // -2.6 reads as -3 and not --3.
        var sign = delta > 0 ? '+' : '-';
        if (statChangedOutput is not null)
            statChangedOutput.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", sign, Math.Abs(rounded));
        colorStatStates.OnUpdate(delta > 0);
    }
}
