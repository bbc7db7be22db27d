using System.Globalization;
using Korvel.Platform.LiveOps;

namespace Korvel.Offers.LiveOps;

/// <summary>
/// This game's own offer type at the live-operations service: the service's model with the fields only the game
/// reads, taken from its custom fields.
/// </summary>
public sealed class KorvelOffer
{
    public const string TypeName = "KorvelOffer";

    private KorvelOffer(LiveOpsOfferModel model) => Model = model;

    public LiveOpsOfferModel Model { get; }
    public string Id => Model.Id;
    public string NameKey => Model.NameKey;
    public string? Sprite => Model.Sprite;
    public LiveOpsStoreItem? StoreItem => Model.StoreItem;

    /// <summary>A value percentage shown as a badge; 0 or less shows none.</summary>
    public int FakeValue => Int(nameof(FakeValue));

    /// <summary>The product whose store price is shown crossed out beside the offer's.</summary>
    public string? OriginalPrice => Model.Field(nameof(OriginalPrice));

    public string? MiniSprite => Model.Field(nameof(MiniSprite)) is { Length: > 0 } key ? key : null;
    public string Title => Model.Field(nameof(Title)) ?? "";
    public string TitleKey => Model.Field(nameof(TitleKey)) ?? "";
    public int HowManyTimesShowPopup => Int(nameof(HowManyTimesShowPopup));

    /// <summary>Ids of catalogue products that the store hides while the offer runs, tested as a substring.</summary>
    public string HideProducts => Model.Field(nameof(HideProducts)) ?? "";

    public bool CanBeOfferedMultipleTimes =>
        bool.TryParse(Model.Field(nameof(CanBeOfferedMultipleTimes)), out var multiple) && multiple;

    /// <summary>The game's view of a model, or none when the model is of another type.</summary>
    public static KorvelOffer? From(LiveOpsOfferModel? model) =>
        model is { Type: TypeName } ? new KorvelOffer(model) : null;

    private int Int(string name) =>
        int.TryParse(Model.Field(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
