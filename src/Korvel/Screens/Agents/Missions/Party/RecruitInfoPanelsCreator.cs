using Korvel.Ui.Lists;

namespace Korvel.Screens.Agents;

/// <summary>The pool of recruit panels of the party list.</summary>
public sealed class RecruitInfoPanelsCreator : PanelsGenericCreator<RecruitInfoPanel>;
