/*
 * Checks entities that are made from a blueprint: which data each entity owns, which it reads from
 * the blueprint, how its controller lives and what survives saving. The constructor registers one
 * crate under CrateNumber, since an entity stores just that number and looks its blueprint up
 * through the database. Generate creates the entity's components first and binds the controller
 * afterwards. Reading a saved entity restores its components from the data but makes a new
 * controller, so state that has to last belongs in components. The nested classes count calls or
 * carry small values to make this visible.
 */
using Korvel.Services.Registry;
using Korvel.Services.Utility;
using Component = Korvel.Services.Utility.Component;

namespace Korvel.Tests.Services;

public class LightEntityTests : EngineTest
{
    private const int CrateNumber = 17;

    /// <summary>
    /// Kept as a field so that a test can prove entities see this very object and not a copy.
    /// </summary>
    private readonly Label _sharedLabel = new() { text = "Ammunition" };
    private readonly Stock _authoredStock = new() { count = 5 };
    private readonly EntityBlueprint _crate;

    public LightEntityTests()
    {
        _crate = new EntityBlueprint
        {
            Name = "Crate",
            controller = Keeper.ID,
            components =
            [
                null,
                new SOComponent<Label> { data = _sharedLabel },
                new SOComponent<Stock> { data = _authoredStock },
                new FreshSeal(),
            ],
        };
        var database = new BlueprintDatabase
        {
            table =
            [
                new()
                {
                    guid = "crate",
                    hash = CrateNumber,
                    obj = _crate,
                },
            ],
        };
        ((IAssetService)database).Register();
    }

    [Fact]
    public void A_new_entity_copies_per_entity_data_and_reads_shared_data_from_its_blueprint()
    {
        var entity = _crate.Generate();

        // Only Stock and Seal become entity components, in authored order; the null entry and the
        // label take no place in the list.
        var stock = Assert.IsType<Stock>(entity.components[0]);
        Assert.NotSame(_authoredStock, stock);
        Assert.Equal(5, stock.count);
        Assert.IsType<Seal>(entity.components[1]);
        Assert.Equal(2, entity.components.Count);

        Assert.Same(_sharedLabel, entity.GetBlueprintComponent<Label>());
        // Stock is authored in the blueprint, yet it is not offered as shared data because each
        // entity has its own copy.
        Assert.Null(entity.GetBlueprintComponent<Stock>());
        Assert.Equal(CrateNumber, entity.Blueprint.ID);
    }

    [Fact]
    public void The_controller_is_bound_after_the_components_and_released_on_destroy()
    {
        var keeper = _crate.Generate<Keeper>();

        Assert.NotNull(keeper);
        var entity = keeper.Entity!;
        Assert.Same(keeper, entity.MainController);
        // The count of 2 shows that the components were already in place when OnCreate ran.
        Assert.Equal((1, 2), (keeper.created, keeper.componentsWhenCreated));

        // Destroying calls OnDestroy once and clears the link in both directions.
        entity.Destroy();
        Assert.Equal(1, keeper.destroyed);
        Assert.Null(keeper.Entity);
        Assert.Null(entity.MainController);
        // The crate's controller is a Keeper, so asking for an unrelated type gives null instead
        // of a failed cast.
        Assert.Null(_crate.Generate<Stock.NotAController>());
    }

    [Fact]
    public void Components_are_found_by_their_exact_class_and_removed_by_identity()
    {
        var entity = new Entity();
        var first = entity.AddComponent(new Stock { count = 1 });
        var second = entity.AddComponent(new Stock { count = 2 });
        // RareStock derives from Stock but has to be found under its own class.
        entity.AddComponent(new RareStock());

        Assert.Same(first, entity.GetComponent<Stock>());
        Assert.IsType<RareStock>(entity.GetComponent<RareStock>());
        Assert.Null(entity.GetComponent<Seal>());

        // An equal but different object removes nothing. Only the next call takes one out, leaving
        // the second Stock and the RareStock.
        entity.RemoveComponent(new Stock { count = 1 });
        entity.RemoveComponent(first);
        Assert.Same(second, entity.GetComponent<Stock>());
        Assert.Equal(2, entity.components.Count);

        // The first call adds a Seal because none exists, and the second returns that same one.
        var seal = entity.GetOrAddComponent<Seal>();
        Assert.Same(seal, entity.GetOrAddComponent<Seal>());
        // This entity was created without a blueprint, so there is no shared data to find.
        Assert.Null(entity.GetBlueprintComponent<Label>());
    }

    [Fact]
    public void An_entity_without_components_is_saved_as_its_blueprint_number_and_a_zero_count()
    {
        var entity = _crate.Generate();
        entity.components.Clear();

        var bytes = SerializerTests.Written(writer => writer.Write(entity, null));

        // After the leading -899 come the blueprint's number and the component count. The
        // controller adds nothing of its own.
        Assert.Equal([-899, CrateNumber, 0], Numbers(bytes));
    }

    [Fact]
    public void A_read_entity_has_its_saved_components_and_a_controller_made_afresh()
    {
        var keeper = _crate.Generate<Keeper>()!;
        // The value 9 differs from the authored 5, so the copy can only have it from the saved
        // data.
        keeper.Entity!.GetComponent<Stock>()!.count = 9;
        keeper.opened = true;

        var copy = Serializer.Copy(keeper.Entity!);

        Assert.Equal(9, copy.GetComponent<Stock>()!.count);
        Assert.NotSame(keeper.Entity!.GetComponent<Stock>(), copy.GetComponent<Stock>());
        var revived = Assert.IsType<Keeper>(copy.MainController);
        Assert.NotSame(keeper, revived);
        Assert.Same(copy, revived.Entity);
        // The new controller had OnCreate called once, and its opened flag is back at false
        // because controller fields are not saved.
        Assert.Equal((1, false), (revived.created, revived.opened));
    }

    [Fact]
    public void An_entity_of_an_unknown_blueprint_loads_its_components_but_gets_no_controller()
    {
        var stray = new Entity();
        // Number 404 is not in the database. Components still load, since they do not need the
        // blueprint, while controller and shared data stay null.
        stray.Blueprint.Set(404);
        stray.AddComponent(new Stock { count = 3 });

        var copy = Serializer.Copy(stray);

        Assert.Equal(3, copy.GetComponent<Stock>()!.count);
        Assert.Null(copy.MainController);
        Assert.Null(copy.GetBlueprintComponent<Label>());
    }

    [Fact]
    public void A_controller_is_saved_through_its_entity()
    {
        var keeper = _crate.Generate<Keeper>()!;
        keeper.Entity!.GetComponent<Stock>()!.count = 4;

        var bytes = SerializerTests.Written(writer =>
        {
            // One plain write and two optional ones, the last of them null. The reads below must
            // follow the same order, which the tuple keeps by evaluating from left to right.
            writer.Write(keeper, null);
            writer.TryWrite(keeper, null);
            writer.TryWrite<Keeper>(null, null);
        });
        var (read, optional, absent) = SerializerTests.Read(bytes, reader =>
            (reader.Read<Keeper>(null), reader.TryRead<Keeper>(null), reader.TryRead<Keeper>(null))
        );

        Assert.Equal(4, read!.Entity!.GetComponent<Stock>()!.count);
        Assert.Equal(4, optional!.Entity!.GetComponent<Stock>()!.count);
        Assert.Null(absent);
    }

    [Fact]
    public void A_blueprint_component_is_only_what_is_authored_in_it()
    {
        Assert.True(_crate.HasComponent<Label>());
        // Asked directly, the blueprint returns the authored object itself, unlike an entity,
        // which holds a copy.
        Assert.Same(_authoredStock, _crate.GetComponent<Stock>());
        // FreshSeal only knows how to create a Seal, so the blueprint has none to show.
        Assert.False(_crate.HasComponent<Seal>());
        Assert.Null(_crate.GetComponent<Seal>());
        // An entry whose data was left unset counts as having no such component.
        Assert.Null(new CompositeSO { components = [new SOComponent<Label>()] }.GetComponent<Label>());
    }

    [Fact]
    public void Only_controller_classes_may_be_named_as_a_blueprints_controller()
    {
        Assert.True(EntityBlueprint.ValidateController(Keeper.ID));
        Assert.True(EntityBlueprint.ValidateController(ClassID.BattlePassController));
        // Stock has a ClassID too, but it is a component; a known number alone does not qualify.
        Assert.False(EntityBlueprint.ValidateController(Stock.ID));
        Assert.False(EntityBlueprint.ValidateController(ClassID.Entity));
    }

    [Fact]
    public void A_blueprint_naming_an_unknown_controller_fails_to_make_an_entity()
    {
        var broken = new EntityBlueprint { Name = "Broken", controller = (ClassID)(-4321) };

        Assert.Throws<InvalidOperationException>(() => broken.Generate());
        // Besides the exception, an error that names the unknown number is expected.
        ExpectError("by ClassID -4321");
    }

    private static int[] Numbers(byte[] bytes) =>
        [.. Enumerable.Range(0, bytes.Length / 4).Select(i => BitConverter.ToInt32(bytes, i * 4))];

    private sealed class Label : Component
    {
        public string text = "";
    }

    [ClassID(ID)]
    private class Stock : EntityComponent
    {
        public const ClassID ID = (ClassID)(-5101);

        public int count;

        /// <summary>
        /// Load must read exactly what is written here, one 32-bit number, or whatever follows in
        /// the stream would be misread.
        /// </summary>
        public override void Save(BinaryWriter writer, ISerializationContext? context) => writer.Write(count);

        public override void Load(BinaryReader reader, ISerializationContext? context) => count = reader.ReadInt32();

        public sealed class NotAController;
    }

    /// <summary>
    /// Inherits saving and loading from Stock; its own number tells the two classes apart.
    /// </summary>
    [ClassID((ClassID)(-5102))]
    private sealed class RareStock : Stock;

    /// <summary>
    /// Has no data, so it writes and reads nothing; its presence is all that matters.
    /// </summary>
    [ClassID((ClassID)(-5103))]
    private sealed class Seal : EntityComponent
    {
        public override void Save(BinaryWriter writer, ISerializationContext? context) { }

        public override void Load(BinaryReader reader, ISerializationContext? context) { }
    }

    private sealed class FreshSeal : SOEntityComponent<Seal>
    {
        public override Seal CreateInstance() => new();
    }

    [ClassID(ID)]
    private sealed class Keeper : EntityController
    {
        public const ClassID ID = (ClassID)(-5104);

        public int created;
        public int destroyed;
        public int componentsWhenCreated;
        public bool opened;

        protected override void OnCreate()
        {
            created++;
            // Entity is already set when OnCreate runs, which this line relies on.
            componentsWhenCreated = Entity!.components.Count;
        }

        protected override void OnDestroy() => destroyed++;
    }
}
