using Korvel.Ui.Radios;

namespace Korvel.Ui.Lists;

/// <summary>Makes a rebuilt list's buttons the tabs of a group.</summary>
public class RadioButtonsGroupOnPanelGroupListChangedListener : OnListChangedListener<RadioButton>
{
    public RadioButtonsGroup? _radioButtonsGroup;

    public override void Notify(IReadOnlyList<RadioButton?> list) =>
        _radioButtonsGroup?.SetButtons([.. list.OfType<RadioButton>()]);
}
