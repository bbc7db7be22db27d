namespace Korvel.Ui.Displayables;

/// <summary>An icon, a title and a percentage, split apart by a composite handler.</summary>
public class IconTitlePercentDelta(CompositeContent<Icon, Title, PercentDelta> content)
    : DisplayableContent<CompositeContent<Icon, Title, PercentDelta>>(content);

public class IconTitlePercentDeltaRequester : Requester<IconTitlePercentDelta>;

public class IconTitlePercentDeltaReference : ReactiveReference<IconTitlePercentDelta>;
