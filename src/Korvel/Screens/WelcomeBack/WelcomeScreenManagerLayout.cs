using Korvel.Ui.Lists;

namespace Korvel.Screens.WelcomeBack;

/// <summary>The officers who lengthen the time away that counts, one panel each.</summary>
public sealed class WelcomeScreenManagerLayout : PanelsLayoutElement<WelcomeScreenManagerElement>;

/// <summary>The same list of officers, for a layout that shows it as a panel of its own.</summary>
public sealed class WelcomeScreenManagerPanel : PanelsLayoutElement<WelcomeScreenManagerElement>;
