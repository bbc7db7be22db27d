using Korvel.Ui.Displayables;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Store;

/// <summary>Asks the nearest store above for the content it shows.</summary>
public class StoreContentRequester : Requester<StoreContent>;

/// <summary>Asks the nearest handler above for the store element it shows.</summary>
public class StoreElementRequester : Requester<StoreElement>;

/// <summary>Buys the goods of its entry: in the details popup through the popup, elsewhere through the store.</summary>
public class BuyButton : IDButton
{
    protected override void OnClicked()
    {
        base.OnClicked();
        this.ChildClick();
    }
}

/// <summary>Opens the details of the goods of its entry.</summary>
public class InfoButton : IDButton
{
    protected override void OnClicked()
    {
        base.OnClicked();
        this.ChildClick();
    }
}

/// <summary>The ids that store elements carry and that openers of the store pass.</summary>
public static class StoreElementsIds
{
    public const string none = "predefined_none";
    public const string zombie_chest_for_money = "zombie_chest_for_money";
    public const string predifined_no_ads = "predifined_no_ads";
    public const string analyst = "analyst";
}
