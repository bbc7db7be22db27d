using System.Globalization;

namespace Korvel.Ui.Buttons;

/// <summary>The face shown in place of a gold button when gold cannot be spent on the action at all.</summary>
public sealed class DisabledGoldButton
{
    public RectTransform? button;
    public Label? buttonName;
    public Label? goldCount;

    public void SetTitle(string name)
    {
        if (buttonName is not null)
            buttonName.Text = name;
    }

    public void SetGold(int count)
    {
        if (goldCount is not null)
            goldCount.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void SetActive(bool active) => button?.SceneObject.SetActive(active);
}
