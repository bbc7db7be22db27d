namespace Korvel.Ui.Displayables;

/// <summary>An icon and an amount, split apart by a composite handler.</summary>
public class IconAmount(CompositeContent<Icon, Amount> content)
    : DisplayableContent<CompositeContent<Icon, Amount>>(content);

public class IconAmountRequester : Requester<IconAmount>;

public class IconAmountReference : ReactiveReference<IconAmount>;
