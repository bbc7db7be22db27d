using Korvel.Ui.Lists;

namespace Korvel.Screens.Offers;

/// <summary>One offer panel per offer of the list it is shown with.</summary>
public sealed class GenericOfferPanelsLayout : PanelsLayoutElement<GenericOfferPanel>;
