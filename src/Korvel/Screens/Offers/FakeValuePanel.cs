using System.Globalization;

namespace Korvel.Screens.Offers;

/// <summary>The badge that tells how much more an offer is worth than its price.</summary>
public sealed class FakeValuePanel : SceneComponent
{
    public Label? fakeValueText;

    public void Show(int fakeValue)
    {
        if (fakeValue > 0)
        {
            if (fakeValueText is not null)
                fakeValueText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", fakeValue);
            SceneObject.SetActive(true);
        }
        else
            SceneObject.SetActive(false);
    }
}
