using Korvel.Ui.Displayables;

namespace Korvel.Screens.Store;

/// <summary>The name of the goods an entry shows.</summary>
public class CollectionToTitleAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, Title>;

/// <summary>The id of the goods an entry shows, for its buttons.</summary>
public class CollectionToIDAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, StringID>;
