namespace Korvel.Ui.Displayables;

/// <summary>A numbered id.</summary>
public class IntID(int content) : DisplayableContent<int>(content);

public class IntIDRequester : Requester<IntID>;
