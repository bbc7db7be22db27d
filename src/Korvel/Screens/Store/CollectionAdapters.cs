using Korvel.Ui.Displayables;

namespace Korvel.Screens.Store;

// TODO(store): the adapters of the other parts of a record (amount, background, description, picture, price, cards,
// chests and officers) come with the store's entry views.

/// <summary>The name of the goods an entry shows.</summary>
public class CollectionToTitleAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, Title>;

/// <summary>The id of the goods an entry shows, for its buttons.</summary>
public class CollectionToIDAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, StringID>;
