namespace Korvel.Ui.Displayables;

/// <summary>All the parts of one record that a list entry shows.</summary>
public class DisplayableElementsCollection : TypeToObjectDictionary<DisplayableContent>;
