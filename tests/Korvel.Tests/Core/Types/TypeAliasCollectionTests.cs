/*
 * Tests a map from type aliases to elements that is kept as two parallel arrays sorted by alias
 * and searched by bisection. A small derived store exposes the protected arrays, so that tests can
 * look at unused positions as well as at the public results. The fixed cases cover search results,
 * growth, replacing, refused input and clearing, and a generated test compares the whole map with
 * a plain sort. Insertion relies on the search: a miss returns the complement of the index where
 * the alias belongs.
 */
using CsCheck;
using Korvel.Core.Types;

namespace Korvel.Tests.Core.Types;

public class TypeAliasCollectionTests
{
    private sealed class Store(int capacity) : TypeAliasCollection<string>(capacity)
    {
        /// <summary>
        /// These are the whole backing arrays, so they can be longer than Count.
        /// </summary>
        public TypeAlias[] Keys => typeAliases;
        public string[] Values => elements;
    }

    [Fact]
    public void A_search_gives_the_position_or_the_complement_of_the_insertion_point()
    {
        var store = new Store(20);
        // In an empty store the insertion point is 0, and ~0 is -1.
        Assert.Equal(-1, store.BinarySearch((TypeAlias)5000));

        // Added in descending order on purpose: sorting must put 5000 at index 0 and 5003 at index
        // 1.
        store.Add((TypeAlias)5003, "initialized");
        store.Add((TypeAlias)5000, "type");

        Assert.Equal(1, store.BinarySearch((TypeAlias)5003));
        // 5001 belongs at index 1 between the two, and ~1 is -2. 65535 belongs after both, at
        // index 2.
        Assert.Equal(-2, store.BinarySearch((TypeAlias)5001));
        Assert.Equal(~2, store.BinarySearch((TypeAlias)65535));
        Assert.Equal("type", store.Get((TypeAlias)5000));
        Assert.Null(store.Get((TypeAlias)5001));
    }

    [Fact]
    public void An_empty_store_grows_to_four_then_doubles()
    {
        var store = new Store(0);
        var capacities = new List<int>();
        // The capacity is read after each add, so the growth shows at the entry that no longer
        // fits: the first, the fifth and the ninth.
        for (var i = 1; i <= 9; i++)
        {
            store.Add((TypeAlias)i, "x");
            capacities.Add(store.Capacity);
        }
        Assert.Equal([4, 4, 4, 4, 8, 8, 8, 8, 16], capacities);
    }

    public static TheoryData<string> Inserts => ["Add", "AddOrReplace", "InsertAtIndex"];

    [Theory]
    [MemberData(nameof(Inserts))]
    public void The_twenty_first_entry_doubles_a_store_of_twenty(string insert)
    {
        var store = new Store(20);
        for (var i = 0; i < 21; i++)
        {
            // The aliases run down from 100 to 80, so each one goes in at index 0 and shifts the
            // rest. The growth at the twenty-first must therefore leave room at the front, where
            // 80 ends up.
            var alias = (TypeAlias)(100 - i);
            // The last arm takes any other name, so a new entry in Inserts needs its own arm.
            // InsertAtIndex wants the plain index, hence the second complement of the search
            // result.
            _ = insert switch
            {
                "Add" => store.Add(alias, "x"),
                "AddOrReplace" => store.AddOrReplace(alias, "x"),
                _ => store.InsertAtIndex(alias, "x", ~store.BinarySearch(alias)),
            };
        }
        Assert.Equal((21, 40), (store.Count, store.Capacity));
        Assert.Equal(80, (int)store.Keys[0]);
    }

    [Fact]
    public void Replacing_keeps_the_entry_in_place()
    {
        var store = new Store(4);
        store.Add((TypeAlias)1, "a");
        store.Add((TypeAlias)2, "b");

        Assert.Equal("c", store.AddOrReplace((TypeAlias)1, "c"));
        Assert.Equal((2, 0), (store.Count, store.BinarySearch((TypeAlias)1)));
        Assert.Equal("c", store.Get((TypeAlias)1));
    }

    [Fact]
    public void A_second_add_of_one_alias_fails_and_changes_nothing()
    {
        var store = new Store(2);
        store.Add((TypeAlias)7, "a");
        store.Add((TypeAlias)3, "b");

        // Add refuses an alias that is already present; AddOrReplace is the call for that. With
        // two entries the last valid insertion index is 2, so 3 is refused too.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.Add((TypeAlias)7, "c"));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.InsertAtIndex((TypeAlias)9, "d", 3));
        Assert.Equal([(TypeAlias)3, (TypeAlias)7], store.Select(pair => pair.Key));
        Assert.Equal(["b", "a"], store.Elements);
    }

    [Fact]
    public void Clear_keeps_the_capacity_and_blanks_the_used_positions()
    {
        var store = new Store(4);
        // The fifth entry takes the capacity from 4 to 8, so the checks below also cover positions
        // that were never filled.
        for (var i = 1; i <= 5; i++)
            store.Add((TypeAlias)i, "x");
        store.Clear();

        Assert.Equal((0, 8), (store.Count, store.Capacity));
        Assert.All(store.Keys, key => Assert.Equal(TypeAlias.None, key));
        Assert.All(store.Values, Assert.Null);
        store.Add((TypeAlias)9, "y");
        Assert.Equal(8, store.Capacity);
    }

    [Fact]
    public void A_capacity_below_the_count_is_refused()
    {
        var store = new Store(4);
        // Zero on an empty store does not leave it without room; the capacity reads 4.
        store.Capacity = 0;
        Assert.Equal(4, store.Capacity);
        store.Add((TypeAlias)1, "a");
        store.Add((TypeAlias)2, "b");

        Assert.Throws<IndexOutOfRangeException>(() => store.Capacity = 1);
        // A capacity equal to the count is the lowest one allowed, and both entries survive the
        // resize.
        store.Capacity = 2;
        Assert.Equal(["a", "b"], store.Elements);
    }

    [Fact]
    public void An_iterator_cannot_be_restarted()
    {
        IEnumerable<KeyValuePair<TypeAlias, string>> store = new Store(1);
        using var iterator = store.GetEnumerator();
        Assert.Throws<NotSupportedException>(iterator.Reset);
    }

    /// <summary>
    /// The arrays hold 0 to 60 keys and may repeat, which is why AddOrReplace is used. For example,
    /// 7, 3, 7 must give the keys 3, 7. Each value is its key's text, so an element shifted out of
    /// step with its key is noticed.
    /// </summary>
    [Fact]
    public void Inserting_in_any_order_keeps_the_keys_ascending() =>
        Gen
            .UShort.Array[0, 60]
            .Sample(keys =>
            {
                var store = new Store(0);
                foreach (var key in keys)
                    store.AddOrReplace((TypeAlias)key, key.ToString());

                var expected = keys.Distinct().Order().ToArray();
                Assert.Equal(expected, store.Select(pair => (ushort)pair.Key));
                Assert.Equal(expected.Select(key => key.ToString()), store.Elements);
                Assert.All(expected, key => Assert.Equal(key.ToString(), store.Get((TypeAlias)key)));
            });
}
