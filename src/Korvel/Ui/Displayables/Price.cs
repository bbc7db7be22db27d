using Korvel.Economy.Prices;

namespace Korvel.Ui.Displayables;

/// <summary>What a record costs; the price handlers show it.</summary>
public class Price(PriceInfo content) : DisplayableContent<PriceInfo>(content);

public class PriceRequester : Requester<Price>;

public class PriceReference : ReactiveReference<Price>;
