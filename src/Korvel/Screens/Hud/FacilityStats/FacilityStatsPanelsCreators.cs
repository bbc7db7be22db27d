/*
 * Ties the generic panel creator to one view type per class, giving FacilityStatsPanel its typed
 * creators.
 */
using Korvel.Ui.Lists;

namespace Korvel.Screens.Hud;

public sealed class FacilityStatsPanelsCreator : PanelsGenericCreator<FacilityStatView>;

public sealed class FacilityTimeStatsPanelsCreator : PanelsGenericCreator<FacilityTimeStatView>;

public sealed class FacilityAgentHirePanelsCreator : PanelsGenericCreator<FacilityAgentStatView>;
