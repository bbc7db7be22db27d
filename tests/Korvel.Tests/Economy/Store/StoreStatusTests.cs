/*
 * Checks how the store's opened flag and its event gold packs survive saving, loading and changes
 * by the controller. Read loads raw bytes under a chosen save version, so layouts of older saves
 * can be written by hand, and the round-trip test feeds it what SaveBinary wrote. StoreController
 * keeps this state in the StoreStatus component of the entity passed to SetEntity, which the tests
 * therefore call before anything else.
 */
using Korvel.Bases.Centers;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Economy.Store;

namespace Korvel.Tests.Economy.Store;

public class StoreStatusTests : EngineTest
{
    private static readonly string[] Defaults = ["event_gold_pack_500", "event_gold_pack_1200", "event_gold_pack_2500"];

    private static StoreStatus Read(byte[] bytes, int version)
    {
        var status = new StoreStatus();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        status.LoadBinary(reader, new SerializationContext(SerializationIntention.File, version));
        // The load must consume each byte; a field skipped or read twice would shift whatever
        // follows it in a save.
        Assert.Equal(bytes.Length, reader.BaseStream.Position);
        return status;
    }

    /// <summary>The opened flag, an optional retired flag, then a list holding only the largest pack.</summary>
    private static byte[] Saved(bool retiredFlag)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // This flag loads into IsNotOpenYet, so false means the store has already been opened.
        writer.Write(false);
        if (retiredFlag)
            writer.Write(true);
        // A list is its count, then a bool ahead of the item, then the item as a length-prefixed
        // string.
        writer.Write(1);
        writer.Write(true);
        writer.Write("event_gold_pack_2500");
        // BinaryWriter passes its bytes straight to the memory stream, so they are complete before
        // the writer is disposed.
        return stream.ToArray();
    }

    [Fact]
    public void Older_saves_read_the_pack_list_by_their_version()
    {
        // Version 1499 ends after the flag, one zero byte, so the list keeps its defaults.
        var oldest = Read([0], 1499);
        Assert.False(oldest.IsNotOpenYet);
        Assert.Equal(Defaults, oldest.ZombieEventHardCurrencyPacks);

        // 1500 and 9999 are the two ends of the range that carries the retired flag, and from
        // 10000 it is gone. Reading under the wrong version would take a byte of the list's count
        // for the flag.
        Assert.Equal(["event_gold_pack_2500"], Read(Saved(retiredFlag: true), 1500).ZombieEventHardCurrencyPacks);
        Assert.Equal(["event_gold_pack_2500"], Read(Saved(retiredFlag: true), 9999).ZombieEventHardCurrencyPacks);
        Assert.Equal(["event_gold_pack_2500"], Read(Saved(retiredFlag: false), 10000).ZombieEventHardCurrencyPacks);
    }

    [Fact]
    public void An_event_pack_bought_leaves_the_others_on_sale_until_the_event_ends_and_the_store_keeps_that()
    {
        var entity = new Entity();
        var store = new StoreController();
        store.SetEntity(entity);
        Assert.True(store.IsNotOpenYet);
        Assert.Equal(Defaults, store.ZombieHardCurrencyPacks);

        store.OnStoreOpened();
        store.DeactivateEventHardCurrencyPack(CenterType.ZombieEvent, "event_gold_pack_1200");
        var saved = new StoreStatus();
        using (var stream = new MemoryStream())
        {
            using var writer = new BinaryWriter(stream);
            // The component is taken from the entity, which shows that the controller's changes
            // reached the state that is saved.
            entity.GetInstanceComponent<StoreStatus>()!.SaveBinary(writer, new SerializationContext());
            saved = Read(stream.ToArray(), 10000);
        }
        Assert.False(saved.IsNotOpenYet);
        Assert.Equal(["event_gold_pack_500", "event_gold_pack_2500"], saved.ZombieEventHardCurrencyPacks);

        // Reloading stands for the end of the event and puts the whole default set back, the
        // bought pack included.
        store.ReloadEventHardCurrencyPacks(CenterType.ZombieEvent);
        Assert.Equal(Defaults, store.ZombieHardCurrencyPacks);
    }

    [Fact]
    public void A_pack_not_on_sale_or_a_base_without_event_packs_is_an_error()
    {
        var store = new StoreController();
        store.SetEntity(new Entity());
        // The first removal succeeds, so the same call below finds the pack gone.
        store.DeactivateEventHardCurrencyPack(CenterType.ZombieEvent, "event_gold_pack_500");

        // The Russian messages are compared word for word: the pack is not in the set, there is no
        // status for Center1, and there are no event gold packs for Center1.
        Assert.Equal(
            "event_gold_pack_500 нет в наборе паков",
            Assert
                .Throws<NullReferenceException>(() =>
                    store.DeactivateEventHardCurrencyPack(CenterType.ZombieEvent, "event_gold_pack_500")
                )
                .Message
        );
        // The pack named here is still on sale for the zombie event, so it is the base that causes
        // the error.
        Assert.Equal(
            "Нет статуса для Center1",
            Assert
                .Throws<NullReferenceException>(() =>
                    store.DeactivateEventHardCurrencyPack(CenterType.Center1, "event_gold_pack_1200")
                )
                .Message
        );
        Assert.Equal(
            "Нет эвентовых голд-паков для Center1",
            Assert.Throws<NullReferenceException>(() => store.ReloadEventHardCurrencyPacks(CenterType.Center1)).Message
        );
    }
}
