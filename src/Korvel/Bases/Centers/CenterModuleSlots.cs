/*
 * Builds one static table that ties each kind of base module to its controller class, its info in
 * the settings and its anchor in the scene. Slot makes an entry from a set of delegates, and
 * Optional adapts Slot to modules whose info and anchor sit in optional wrappers. Reading goes
 * through Info, where null means that the base has no such module; UnlessEmpty, OutsideTheOutpost
 * and Present decide that. Place fills a scene by asking Of for the slots of a kind and taking the
 * first with a null anchor, so table order also decides which sector field is filled first.
 */
using Korvel.Bases.Modules;
using Korvel.Core.Records;
using Korvel.Core.References;

namespace Korvel.Bases.Centers;

/// <summary>
/// The places a base has for its modules, in the order its load makes them. The center controller's module
/// properties, its load and the hand-over of the scene's anchors all read this one table; the towers, one per entry
/// of the settings, are kept apart.
/// </summary>
public static class CenterModuleSlots
{
    /// <summary>
    /// Entries differ in when Info gives null. Energy, headquarters, water, hangar and sentinel
    /// post hand on their info unchecked, even with a config of 0, and so do shelter, storeroom and
    /// parade ground outside Center0. The second and third sectors need both their flag and a
    /// non-zero config, so their SetInfo writes info and flag together; with sector2 alone set, the
    /// slot would still read as empty. Names do not always match within an entry: the headquarters
    /// info goes under RefContext.Safe and the anchor safe, and the shelter is anchored at
    /// buildersRoom.
    /// </summary>
    public static IReadOnlyList<CenterModuleSlot> All { get; } =
    [
        Slot<KitchenController>(
            ModuleType.Kitchen,
            RefContext.Kitchen,
            (s, _) => UnlessEmpty(s.kitchen),
            (s, i) => s.kitchen = i,
            b => b.kitchen,
            (b, m) => b.kitchen = m,
            nameof(CenterBehaviour.kitchen)
        ),
        Slot<EnergyModuleController>(
            ModuleType.Energy,
            RefContext.Energy,
            (s, _) => s.energy,
            (s, i) => s.energy = i,
            b => b.energy,
            (b, m) => b.energy = m,
            nameof(CenterBehaviour.energy)
        ),
        Slot<HeadquartersController>(
            ModuleType.Headquarters,
            RefContext.Safe,
            (s, _) => s.headquarters,
            (s, i) => s.headquarters = i,
            b => b.safe,
            (b, m) => b.safe = m,
            nameof(CenterBehaviour.safe)
        ),
        Slot<WaterModuleController>(
            ModuleType.Water,
            RefContext.Water,
            (s, _) => s.water,
            (s, i) => s.water = i,
            b => b.water,
            (b, m) => b.water = m,
            nameof(CenterBehaviour.water)
        ),
        Slot<CheckpointModuleController>(
            ModuleType.Checkpoint,
            RefContext.Checkpoint,
            (s, _) => UnlessEmpty(s.checkpoint),
            (s, i) => s.checkpoint = i,
            b => b.checkpoint,
            (b, m) => b.checkpoint = m,
            nameof(CenterBehaviour.checkpoint)
        ),
        Slot<OfficeController>(
            ModuleType.Office,
            RefContext.Office,
            (s, _) => UnlessEmpty(s.office),
            (s, i) => s.office = i,
            b => b.office,
            (b, m) => b.office = m,
            nameof(CenterBehaviour.office)
        ),
        Slot<DiningController>(
            ModuleType.Dining,
            RefContext.Dining,
            (s, _) => UnlessEmpty(s.dining),
            (s, i) => s.dining = i,
            b => b.diningHall,
            (b, m) => b.diningHall = m,
            nameof(CenterBehaviour.diningHall)
        ),
        Slot<ArsenalController>(
            ModuleType.Arsenal,
            RefContext.Arsenal,
            (s, _) => UnlessEmpty(s.arsenal),
            (s, i) => s.arsenal = i,
            b => b.arsenal,
            (b, m) => b.arsenal = m,
            nameof(CenterBehaviour.arsenal)
        ),
        Slot<HangarController>(
            ModuleType.Hangar,
            RefContext.Hangar,
            (s, _) => s.hangar,
            (s, i) => s.hangar = i,
            b => b.hangar,
            (b, m) => b.hangar = m,
            nameof(CenterBehaviour.hangar)
        ),
        Slot<SentinelPost>(
            ModuleType.SentinelPost,
            RefContext.SentinelPost,
            (s, _) => s.sentinelPost,
            (s, i) => s.sentinelPost = i,
            b => b._sentinelPost,
            (b, m) => b._sentinelPost = m,
            nameof(CenterBehaviour._sentinelPost)
        ),
        Slot<SectorController>(
            ModuleType.Sector,
            RefContext.Sector,
            (s, _) => UnlessEmpty(s.sector),
            (s, i) => s.sector = i,
            b => b.sector,
            (b, m) => b.sector = m,
            nameof(CenterBehaviour.sector)
        ),
        Slot<SectorController>(
            ModuleType.Sector,
            RefContext.Sector2,
            (s, _) => s.HasSecondSector ? UnlessEmpty(s.sector2) : null,
            (s, i) => (s.sector2, s._hasSecondSector) = (i, true),
            b => b._secondSector,
            (b, m) => b._secondSector = m,
            nameof(CenterBehaviour._secondSector)
        ),
        Slot<SectorController>(
            ModuleType.Sector,
            RefContext.Sector3,
            (s, _) => s.HasThirdSector ? UnlessEmpty(s.sector3) : null,
            (s, i) => (s.sector3, s._hasThirdSector) = (i, true),
            b => b._thirdSector,
            (b, m) => b._thirdSector = m,
            nameof(CenterBehaviour._thirdSector)
        ),
        Slot<ShelterController>(
            ModuleType.Shelter,
            RefContext.Shelter,
            OutsideTheOutpost(s => s.shelter),
            (s, i) => s.shelter = i,
            b => b.buildersRoom,
            (b, m) => b.buildersRoom = m,
            nameof(CenterBehaviour.buildersRoom)
        ),
        Slot<StoreroomController>(
            ModuleType.Storeroom,
            RefContext.Storeroom,
            OutsideTheOutpost(s => s.storeroom),
            (s, i) => s.storeroom = i,
            b => b.storeroom,
            (b, m) => b.storeroom = m,
            nameof(CenterBehaviour.storeroom)
        ),
        Slot<ParadeGroundController>(
            ModuleType.ParadeGround,
            RefContext.ParadeGround,
            OutsideTheOutpost(s => s.paradeGround),
            (s, i) => s.paradeGround = i,
            b => b.paradeGround,
            (b, m) => b.paradeGround = m,
            nameof(CenterBehaviour.paradeGround)
        ),
        Slot<InfirmaryController>(
            ModuleType.Infirmary,
            RefContext.Infirmary,
            OutsideTheOutpost(s => UnlessEmpty(s.infirmary)),
            (s, i) => s.infirmary = i,
            b => b.infirmary,
            (b, m) => b.infirmary = m,
            nameof(CenterBehaviour.infirmary)
        ),
        Optional<DivingController>(
            ModuleType.Diving,
            RefContext.Diving,
            s => s.diving,
            (s, i) => s.diving = i,
            b => b.diversModule,
            (b, m) => b.diversModule = m,
            nameof(CenterBehaviour.diversModule)
        ),
        Optional<ZombieTrainingController>(
            ModuleType.ZombieTrainingModule,
            RefContext.ZombieTraining,
            s => s.zombieTraining,
            (s, i) => s.zombieTraining = i,
            b => b.zombieTrainingModule,
            (b, m) => b.zombieTrainingModule = m,
            nameof(CenterBehaviour.zombieTrainingModule)
        ),
        Optional<SurvivalTrainingController>(
            ModuleType.SurvivalTraining,
            RefContext.SurvivalTraining,
            s => s.survivalTraining,
            (s, i) => s.survivalTraining = i,
            b => b.survivalTrainingModule,
            (b, m) => b.survivalTrainingModule = m,
            nameof(CenterBehaviour.survivalTrainingModule)
        ),
    ];

    /// <summary>The slots of a kind, in order: the sectors have three, most kinds one, the towers none here.</summary>
    public static IEnumerable<CenterModuleSlot> Of(ModuleType type) => All.Where(slot => slot.Type == type);

    /// <summary>
    /// Puts a module's anchor into the first slot of its kind that the scene leaves empty, or onto the towers.
    /// A kind that has no place in a base's scene is an authoring slip.
    /// </summary>
    public static void Place(CenterBehaviour scene, ModuleType type, ModuleBehaviour anchor)
    {
        // Towers have no entry in the table, so they must be handled before the lookup, which
        // would find no slot for them and throw.
        if (type == ModuleType.TowerDefense)
        {
            // Makes a new collection with the anchor at the end, so towers keep the order in which
            // they are placed. The settings list their tower infos in that same order, so placing
            // towers in another order would pair them with the wrong infos.
            scene.defenseTowers = [.. scene.defenseTowers, anchor];
            scene._hasDefenseTowers = true;
            return;
        }
        // The search stops at the first slot of the kind whose anchor is null. With sector and
        // _secondSector filled, the next Sector goes to _thirdSector, and one more finds nothing
        // and throws; a second Kitchen throws straight away. A kind without any entry in the table
        // ends in the same error.
        var slot = Of(type).FirstOrDefault(slot => slot.Anchor(scene) is null)
            ?? throw new InvalidOperationException($"A base's scene has no free place for a {type}.");
        // From here on the slot's Anchor returns this module, which is how the next call for the
        // same kind knows to pass over it.
        slot.SetAnchor(scene, anchor);
    }

    /// <summary>
    /// The controller class T is kept only inside the CreateOrRestore delegate, through
    /// Make&lt;T&gt;, which lets slots of different controllers share one list. Nothing checks that
    /// the two info delegates, or the two anchor delegates, touch the same field: if they did not,
    /// Place would fill one field while testing another, and a written info would not be read back.
    /// </summary>
    private static CenterModuleSlot Slot<T>(
        ModuleType type,
        RefContext reference,
        Func<CenterModulesSettings, CenterType, ModuleInfo?> info,
        Action<CenterModulesSettings, ModuleInfo> setInfo,
        Func<CenterBehaviour, ModuleBehaviour?> anchor,
        Action<CenterBehaviour, ModuleBehaviour> setAnchor,
        string anchorName
    )
        where T : ModuleController =>
        new()
        {
            Type = type,
            Reference = reference,
            Info = info,
            SetInfo = setInfo,
            Anchor = anchor,
            SetAnchor = setAnchor,
            AnchorName = anchorName,
            CreateOrRestore = CenterModuleSlot.Make<T>,
        };

    /// <summary>A module a base may have or not, kept in the settings and the scene as an optional field.</summary>
    private static CenterModuleSlot Optional<T>(
        ModuleType type,
        RefContext reference,
        Func<CenterModulesSettings, OptionalSerialized<ModuleInfo>> info,
        Action<CenterModulesSettings, OptionalSerialized<ModuleInfo>> setInfo,
        Func<CenterBehaviour, OptionalChildReference<ModuleBehaviour>> anchor,
        Action<CenterBehaviour, OptionalChildReference<ModuleBehaviour>> setAnchor,
        string anchorName
    )
        where T : ModuleController =>
        Slot<T>(
            type,
            reference,
            (s, _) => Present(info(s)),
            (s, i) => setInfo(s, Present(i)),
            b => Present(anchor(b)),
            (b, m) => setAnchor(b, Child(m)),
            anchorName
        );

    /// <summary>
    /// A room the outpost never has: the type being loaded decides, not the settings, which may hold infos for it too.
    /// </summary>
    private static Func<CenterModulesSettings, CenterType, ModuleInfo?> OutsideTheOutpost(
        Func<CenterModulesSettings, ModuleInfo?> info
    ) => (s, type) => type == CenterType.Center0 ? null : info(s);

    /// <summary>Service rooms a base's settings leave out (a blueprint of 0) are simply not there.</summary>
    private static ModuleInfo? UnlessEmpty(ModuleInfo info) => info.config == 0 ? null : info;

    /// <summary>
    /// HasValue alone decides, and a Reference left behind while it is false is ignored. Unlike
    /// UnlessEmpty, this does not look at the blueprint, so an optional info with a config of 0
    /// still counts as a module.
    /// </summary>
    private static ModuleInfo? Present(OptionalSerialized<ModuleInfo> info) => info.HasValue ? info.Reference : null;

    /// <summary>
    /// The reverse of the overload above, used when the content writes an optional info. HasValue
    /// has to be set along with the reference, or the info would read back as null.
    /// </summary>
    private static OptionalSerialized<ModuleInfo> Present(ModuleInfo info) =>
        new() { HasValue = true, Reference = info };

    /// <summary>
    /// The null given here for an unset wrapper is what Place takes as a free place, so optional
    /// modules pass through the same search as those with plain anchor fields.
    /// </summary>
    private static ModuleBehaviour? Present(OptionalChildReference<ModuleBehaviour> anchor) =>
        anchor.HasValue ? anchor.Reference : null;

    /// <summary>
    /// Marks the wrapper as filled when a scene's optional anchor is set. Without HasValue the slot
    /// would go on looking free, and placing a second module of the kind would replace the first
    /// instead of throwing.
    /// </summary>
    private static OptionalChildReference<ModuleBehaviour> Child(ModuleBehaviour anchor) =>
        new() { HasValue = true, Reference = anchor };
}
