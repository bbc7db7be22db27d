using Korvel.Screens.Store;
using Korvel.Ui.Lists;

namespace Korvel.Screens.Hud;

/// <summary>One offer tile per live offer of the list it is shown with.</summary>
public sealed class OfferInvokersLayout : PanelsLayoutElement<OfferInvoker>;
