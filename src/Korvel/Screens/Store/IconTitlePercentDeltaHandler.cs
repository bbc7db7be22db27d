using Korvel.Ui.Displayables;

namespace Korvel.Screens.Store;

/// <summary>Splits an officer's effect into its icon, its name and its percentage, for the widgets below.</summary>
public class IconTitlePercentDeltaHandler
    : CompositeDisplayableHandler<IconTitlePercentDelta, Icon, Title, PercentDelta>;
