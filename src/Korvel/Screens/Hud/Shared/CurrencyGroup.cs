using Korvel.Economy.Money;

namespace Korvel.Screens.Hud;

/// <summary>A currency's icon beside an amount.</summary>
public class CurrencyGroup : SceneComponent
{
    public Image? picture;
    public Label? text;

    // TODO(hud): take both icons from UiHelper once the HUD's UI configuration lands.
    public Sprite? cashIcon;
    public Sprite? goldIcon;

    public void Show(Currency currency, int amount)
    {
        var icon = currency switch
        {
            Currency.Cash => cashIcon,
            Currency.Gold => goldIcon,
            _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, null),
        };
        if (picture is not null)
            picture.Sprite = icon;
        if (text is not null)
            text.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
