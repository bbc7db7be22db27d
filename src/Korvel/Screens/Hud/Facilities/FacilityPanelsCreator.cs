using Korvel.Ui.Lists;

namespace Korvel.Screens.Hud;

/// <summary>Makes as many facility cards from its template as a module has facilities.</summary>
public sealed class FacilityPanelsCreator : PanelsGenericCreator<FacilityPanelElement>;
