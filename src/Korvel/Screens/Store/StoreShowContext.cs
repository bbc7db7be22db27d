namespace Korvel.Screens.Store;

/// <summary>How the store opens: at one of its tabs, or scrolled to one of its goods by id.</summary>
public sealed record StoreShowContext(bool TabMode, int StoreTab, string StoreElementId)
{
    /// <summary>Opens the store at tab <paramref name="index"/>.</summary>
    public static StoreShowContext Tab(int index) => new(true, index, "");

    /// <summary>Opens the store scrolled to the goods whose id is <paramref name="id"/>; none is the empty id.</summary>
    public static StoreShowContext Element(string? id) => new(false, 0, id ?? "");

    /// <summary>The top of the store.</summary>
    public static StoreShowContext Default() => Tab(0);
}
