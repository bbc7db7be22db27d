/*
 * Follows a record of displayable parts through a store entry: the entry holds the record, one
 * adapter picks out its title and another its id, and a text and a button below them use the
 * results. The test sets a full record and then one lacking both parts, so old values have to
 * disappear.
 */
using Korvel.Screens.Store;
using Korvel.Tests.Ui;
using Korvel.Ui.Displayables;

namespace Korvel.Tests.Screens.Store;

public class StoreEntryTests : ScreenTest
{
    [Fact]
    public void An_entry_shows_the_parts_of_its_record_and_its_button_holds_the_goods_id()
    {
        var entry = RectTransform.NewObject("Entry").Spawn(Root);
        // The entry covers 400 by 200 from the bottom-left corner, so the taps at (200, 100) land
        // in its centre. The adapter part and the tile are stretched to fill it for the same
        // reason.
        entry.RectTransform.Pin(Alignment.BottomLeft, default, new(400, 200));
        var record = entry.Add(new DisplayableElementsCollectionReference());
        var title = Adapter<CollectionToTitleAdapter, Title, TitleReference>(entry);
        var id = Adapter<CollectionToIDAdapter, StringID, IDReference>(entry);

        var text = RectTransform.NewObject("Text").Spawn(title.Transform);
        var label = text.Add(new Label());
        text.Add(new TitleHandler { _text = label })._requester = text.Add(new TitleRequester());
        var tile = RectTransform.NewObject("Buy").Spawn(id.Transform);
        tile.RectTransform.Stretch();
        tile.Add(new Image());
        var buy = tile.Add(new IDButton { Button = tile.Add(new Button()) });
        buy._idRequester = tile.Add(new IDRequester());
        Step();

        var crate = new DisplayableElementsCollection();
        crate.Add(new StringID("crate"), new Title("Supply crate"), new Description("Tins and tape"));
        record.Set(crate);
        Tap(new(200, 100));
        Assert.Equal(("Supply crate", true, "crate"), (label.Text, label.Enabled, buy.StringID?.Content));

        // A record without a title switches the text off; one without an id leaves the button holding none.
        var plain = new DisplayableElementsCollection();
        plain.Add(new Description("Nothing to say"));
        // Replacing the record on the same entry must reach both adapters, including for parts
        // that are now missing.
        record.Set(plain);
        Tap(new(200, 100));
        Assert.Equal((false, null), (label.Enabled, buy.StringID));
    }

    /// <summary>
    /// Builds one link of the chain: a child object whose adapter reads the whole record through a
    /// requester and writes a single part into a reference on the same object. The handlers are
    /// spawned beneath the returned object, so a title and an id each get their own branch.
    /// </summary>
    private static SceneObject Adapter<TAdapter, TContent, TReference>(SceneObject entry)
        where TAdapter : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, TContent>, new()
        where TContent : DisplayableContent
        where TReference : ReactiveReference<TContent>, new()
    {
        var part = RectTransform.NewObject(typeof(TContent).Name).Spawn(entry.Transform);
        part.RectTransform.Stretch();
        var adapter = part.Add(new TAdapter { _reactiveReference = part.Add(new TReference()) });
        adapter._requester = part.Add(new DisplayableElementsCollectionRequester());
        return part;
    }
}
