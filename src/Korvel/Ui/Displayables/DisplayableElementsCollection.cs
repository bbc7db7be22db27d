namespace Korvel.Ui.Displayables;

/// <summary>All the parts of one record that a list entry shows.</summary>
public class DisplayableElementsCollection : TypeToObjectDictionary<DisplayableContent>;

public class DisplayableElementsCollectionRequester : Requester<DisplayableElementsCollection>;

/// <summary>Where a list entry publishes its whole record, for the adapters below that pick out its parts.</summary>
public class DisplayableElementsCollectionReference : ReactiveReference<DisplayableElementsCollection>;
