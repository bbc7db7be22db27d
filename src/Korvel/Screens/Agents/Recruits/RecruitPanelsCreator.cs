using Korvel.Ui.Lists;

namespace Korvel.Screens.Agents;

/// <summary>The pool of panels of the recruits' list.</summary>
public sealed class RecruitPanelsCreator : PanelsGenericCreator<RecruitPanel>;
