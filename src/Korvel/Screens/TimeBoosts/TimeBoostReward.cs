/*
 * Wraps the scene parts of one reward row: the base class switches the panel and its coloured
 * state, and the subclasses add a text or a counter. Any part may be null, and a call that needs a
 * missing part does nothing.
 */
using System.Globalization;
using Korvel.Ui.Colors;

namespace Korvel.Screens.TimeBoosts;

/// <summary>One thing a skip brings; the first look means it comes, the second that it does not.</summary>
public class TimeBoostReward
{
    public SceneObject? panel;
    public ColoredStatePanel? coloredState;

    public void SetActive(bool active) => panel?.SetActive(active);

    public void UpdateColoredState(bool available) => coloredState?.OnUpdate(available);
}

public sealed class OutputTimeBoostReward : TimeBoostReward
{
    public Label? output;

    public void UpdateOutput(string text)
    {
        if (output is not null)
            output.Text = text;
    }
}

public sealed class CounterTimeBoostReward : TimeBoostReward
{
    public SceneObject? counterPanel;
    public Label? counterOutput;

    /// <summary>
    /// Writes the number only; the counter's panel is switched by SetActiveCounter.
    /// </summary>
    public void UpdateCounter(int count)
    {
        if (counterOutput is not null)
            counterOutput.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void SetActiveCounter(bool active) => counterPanel?.SetActive(active);
}
