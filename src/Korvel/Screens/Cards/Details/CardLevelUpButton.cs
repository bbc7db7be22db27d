using System.Globalization;
using Korvel.Ui.Colors;

namespace Korvel.Screens.Cards;

/// <summary>The gold a card's next level costs, on a button that looks usable only while gold and shards suffice.</summary>
public sealed class CardLevelUpButton : SceneComponent
{
    public EventExecutionerComponent? _affordableExecutioner;
    public EventExecutionerComponent? _notAffordableExecutioner;
    public Label? _priceText;
    public SceneObject? _freePriceText;
    public Button? _button;

    public Observable<Unit> OnButtonClicked => _button?.OnClickAsObservable() ?? Observable.Empty<Unit>();

    public void SetPrice(int price)
    {
        var free = price <= 0;
        _priceText?.SceneObject.SetActive(!free);
        _freePriceText?.SetActive(free);
        if (!free && _priceText is not null)
            _priceText.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    public void SetAffordable() => _affordableExecutioner?.Execute();

    public void SetNotAffordable() => _notAffordableExecutioner?.Execute();
}
