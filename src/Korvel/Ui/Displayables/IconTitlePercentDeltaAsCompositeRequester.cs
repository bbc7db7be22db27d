namespace Korvel.Ui.Displayables;

/// <summary>Asks for the bare three parts rather than the content that wraps them.</summary>
public class IconTitlePercentDeltaAsCompositeRequester : Requester<CompositeContent<Icon, Title, PercentDelta>>;
