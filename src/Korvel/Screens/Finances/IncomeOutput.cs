using System.Globalization;
using Korvel.Ui.Colors;

namespace Korvel.Screens.Finances;

/// <summary>One source of income: "+" and the figure when it pays, a mark of its own when it does not.</summary>
public sealed class IncomeOutput : SceneComponent
{
    public string specialSymbol = "—";
    public Label? _output;
    public ColoredStatePanel? _coloredStatePanel;

    protected override void OnCreated()
    {
        _output ??= Get<Label>();
        _coloredStatePanel ??= Get<ColoredStatePanel>();
    }

    public void DoUpdateOutput(int value)
    {
        if (_output is not null)
            _output.Text = value <= 0 ? specialSymbol : "+" + value.ToString(CultureInfo.CurrentCulture);
        _coloredStatePanel?.OnUpdate(value > 0);
    }
}
