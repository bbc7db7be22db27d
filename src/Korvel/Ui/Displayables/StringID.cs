namespace Korvel.Ui.Displayables;

/// <summary>The id of a store element.</summary>
public class StringID(string content) : DisplayableContent<string>(content);

public class IDRequester : Requester<StringID>;

public class IDReference : ReactiveReference<StringID>;
