/*
 * Turns one table of specialists into all that the game needs of them: card configs, entity
 * blueprints, English texts and costumes. Members holds a row for each, and All, Blueprints,
 * English and Costumes are views over it, so a new row appears in all four. Config and Blueprint
 * meet only through BlueprintName: the config stores its hash, and the entity bears the name
 * itself. The level table is borrowed from DirectiveCards. Sentinels take a path of their own,
 * with a second costume for when they are hurt and a component that goes with it.
 */
using Korvel.Agents.Stats;
using Korvel.Combat.Fighters;
using Korvel.Content.Combat.Weapons;
using Korvel.Content.Icons;
using Korvel.Content.People;
using Korvel.Content.Recruits.Staff;
using Korvel.Core.Skins;
using Korvel.Core.Types;
using Korvel.Economy.Cards;
using Korvel.Recruits.Sentinels;
using Korvel.Services.Localizations;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Economy.Cards;

/// <summary>
/// The named specialists that character cards bring: each in his guild's costume with something of his own that the
/// ordinary staff never wear, a little stronger than they are, and better with every level of his card.
/// </summary>
public static class CharacterCards
{
    /// <summary>
    /// The rows are built once, when the class is first initialised, and their costumes with them,
    /// so cards, portraits and bodies start from the same costume. The controller decides which
    /// config type and how many skins a member gets, while the weapon alone decides how he is
    /// armed. The costume here is the unhurt one; a sentinel's hurt one comes from DamagedCostume
    /// and has to be kept in step with it.
    /// </summary>
    private static readonly Member[] Members =
    [
        new(
            CardId.SergeantBlame,
            CardRarity.Rare,
            "Sergeant Blame",
            "Drills the recruits twice as hard, and it is always somebody else's fault.",
            TypeAlias.SergeantController,
            BlameCostume(),
            new AgentStatsConfig
            {
                health = StatInitialValue.Constant(140),
                speed = StatInitialValue.Constant(4.5f),
                perception = StatInitialValue.Constant(30),
                armor = StatInitialValue.Constant(4),
                power = StatInitialValue.Constant(16),
            },
            [new StatValue(Stat.Perception, 2), new StatValue(Stat.Power, 1.5f)],
            Weapon: null
        ),
        new(
            CardId.FirstEngineer,
            CardRarity.Epic,
            "The First Engineer",
            "Built the first wall of the first base, and still gets there before anyone else.",
            TypeAlias.EngineerController,
            FirstEngineerCostume(),
            new AgentStatsConfig
            {
                health = StatInitialValue.Constant(70),
                speed = StatInitialValue.Constant(3.5f),
                perception = StatInitialValue.Constant(5),
                work = StatInitialValue.Constant(4),
            },
            [new StatValue(Stat.Work, 1), new StatValue(Stat.Speed, 0.25f)],
            Weapon: null,
            Gender: Korvel.Recruits.Identity.Gender.Female
        ),
        new(
            CardId.NortonBusyman,
            CardRarity.Rare,
            "Norton Busyman",
            "Never stops tinkering. A vehicle that goes into his hangar comes out better than new.",
            TypeAlias.MechanicController,
            BusymanCostume(),
            new AgentStatsConfig
            {
                health = StatInitialValue.Constant(80),
                speed = StatInitialValue.Constant(3.5f),
                work = StatInitialValue.Constant(4),
            },
            [new StatValue(Stat.Work, 1), new StatValue(Stat.MaxHp, 10)],
            Weapon: null
        ),
        new(
            CardId.Eliminator,
            CardRarity.Legendary,
            "The Eliminator",
            "Has stood at the fence through a hundred attacks. Not one got past him.",
            TypeAlias.SentinelController,
            EliminatorCostume(damaged: false),
            new AgentStatsConfig
            {
                health = StatInitialValue.Constant(200),
                speed = StatInitialValue.Constant(4.5f),
                perception = StatInitialValue.Constant(35),
                armor = StatInitialValue.Constant(8),
                power = StatInitialValue.Constant(22),
                range = StatInitialValue.Constant(0),
                attackRate = StatInitialValue.Constant(0),
            },
            [new StatValue(Stat.Power, 3), new StatValue(Stat.Armor, 1), new StatValue(Stat.MaxHp, 15)],
            Weapon: WeaponKinds.Rifle
        ),
        new(
            CardId.WardenHale,
            CardRarity.Epic,
            "Warden Hale",
            "Walked out of the quarantine zone in a sealed suit, and walks back in every weekend it burns.",
            TypeAlias.SentinelController,
            HazmatCostume(damaged: false, Looks.Men[2], trim: Yellow, "Warden Hale"),
            new AgentStatsConfig
            {
                health = StatInitialValue.Constant(180),
                speed = StatInitialValue.Constant(4.2f),
                perception = StatInitialValue.Constant(32),
                armor = StatInitialValue.Constant(7),
                power = StatInitialValue.Constant(20),
                range = StatInitialValue.Constant(0),
                attackRate = StatInitialValue.Constant(0),
            },
            [new StatValue(Stat.Power, 2.5f), new StatValue(Stat.Armor, 1), new StatValue(Stat.MaxHp, 12)],
            Weapon: WeaponKinds.Rifle
        ),
        new(
            CardId.CorporalReyes,
            CardRarity.Rare,
            "Corporal Reyes",
            "Counts every zombie she puts down, and has never lost the count.",
            TypeAlias.SentinelController,
            HazmatCostume(damaged: false, Looks.Women[1], trim: Toxic, "Corporal Reyes"),
            new AgentStatsConfig
            {
                health = StatInitialValue.Constant(150),
                speed = StatInitialValue.Constant(4.8f),
                perception = StatInitialValue.Constant(36),
                armor = StatInitialValue.Constant(5),
                power = StatInitialValue.Constant(17),
                range = StatInitialValue.Constant(0),
                attackRate = StatInitialValue.Constant(0),
            },
            [new StatValue(Stat.Power, 2), new StatValue(Stat.Perception, 2), new StatValue(Stat.MaxHp, 10)],
            Weapon: WeaponKinds.Rifle,
            Gender: Korvel.Recruits.Identity.Gender.Female
        ),
    ];

    /// <summary>The zombie event's own specialists, one for each weekend in turn.</summary>
    public static readonly CardId[] EventMembers = [CardId.WardenHale, CardId.CorporalReyes];

    /// <summary>Each member's costume under his card's id, for the gallery.</summary>
    public static IEnumerable<(CardId Card, Costume Costume)> Costumes => Members.Select(m => (m.Card, m.Costume));

    /// <summary>
    /// The query is lazy and runs Config again on each enumeration, so two walks give separate
    /// objects for the same card. Match cards by cardId, not by reference. Searching with First
    /// also builds the cards that come before the match: finding WardenHale, the fifth row, makes
    /// five configs.
    /// </summary>
    public static IEnumerable<CardConfig> All() => Members.Select(Config);

    /// <summary>
    /// Must cover the same members as All, since each card's config points at its entity by the
    /// hash of the name given here.
    /// </summary>
    public static IEnumerable<Korvel.Core.Blueprints.EntityBuilder> Blueprints() => Members.Select(Blueprint);

    /// <summary>
    /// Gives two pairs for each member, a name and a description, under the same keys that Config
    /// puts into its LocalizableTexts. The Eliminator yields "{cards.eliminator.name}" with "The
    /// Eliminator", then "{cards.eliminator.description}" with his line. The cast is needed because
    /// a collection expression has no type of its own from which SelectMany could infer its result.
    /// </summary>
    public static IEnumerable<(string Key, string Text)> English =>
        Members.SelectMany(m =>
            (IEnumerable<(string, string)>)[(NameKey(m.Card), m.Name), (DescriptionKey(m.Card), m.Description)]
        );

    /// <summary>
    /// The link between a card and its entity: Config hashes this name and Blueprint gives it to
    /// the entity, so both must go on calling this method. The card's id keeps its capitals here,
    /// as in "CardMember_WardenHale", unlike in the text keys. Renaming a CardId member changes the
    /// name and its hash.
    /// </summary>
    public static string BlueprintName(CardId card) => "CardMember_" + card;

    private static CardConfig Config(Member member)
    {
        // The config's type follows the controller. Sentinels are reached through the default arm,
        // so a member with any controller not listed here also becomes a sentinel card; a new kind
        // of staff needs an arm of its own. All the arms share one level table with the directive
        // cards.
        CharacterCardConfig config = member.Controller switch
        {
            TypeAlias.SergeantController => new SergeantCardConfig { _levelData = DirectiveCards.Levels },
            TypeAlias.EngineerController => new EngineerCardConfig { _levelData = DirectiveCards.Levels },
            TypeAlias.MechanicController => new MechanicCardConfig { _levelData = DirectiveCards.Levels },
            _ => new SentinelCardConfig { _levelData = DirectiveCards.Levels },
        };
        // The lower-case id serves as both the analytics id and the tail of the config's name:
        // CardId.NortonBusyman gives "nortonbusyman" and "card_nortonbusyman".
        var id = member.Card.ToString().ToLowerInvariant();
        config.Name = "card_" + id;
        config.cardId = member.Card;
        config._rarity = member.Rarity;
        config._analyticsID = id;
        config._name = new LocalizableText(NameKey(member.Card));
        config._description = new LocalizableText(DescriptionKey(member.Card));
        // The config holds only a hash of the entity's name, not the entity, so a mismatch would
        // not show up when compiling. Hashing the result of BlueprintName keeps it equal to the
        // name that Blueprint uses.
        config._characterConfig = StableHash.Of(BlueprintName(member.Card));
        config._perLevelChanges = member.PerLevel;
        // Both pictures are made from the unhurt costume, so a change to a member's outfit changes
        // his card as well. The large picture shows the whole figure standing at attention, the
        // small preview only the bust.
        config._picture = Portraits.FullLength(member.Costume, Chores.StandAtAttention);
        config._smallPreview = Portraits.Bust(member.Costume);
        return config;
    }

    /// <summary>
    /// Makes the entity behind a card in three steps: the body with its skins, the switcher for
    /// those who have a hurt skin, then the staff blueprint with stats and combat settings.
    /// </summary>
    private static Korvel.Core.Blueprints.EntityBuilder Blueprint(Member member)
    {
        // Only sentinels get a Damaged skin beside the Default one. DamagedCostume is called for
        // them alone, and its default arm relies on that.
        var body =
            member.Controller == TypeAlias.SentinelController
                ? StaffBodies.Body(
                    member.Name,
                    (KorvelSkinType.Default, member.Costume),
                    (KorvelSkinType.Damaged, DamagedCostume(member))
                )
                : StaffBodies.Body(member.Name, (KorvelSkinType.Default, member.Costume));
        // The same test as for the skins above: the switcher goes only onto a body that has a
        // Damaged skin, so the two conditions must change together.
        if (member.Controller == TypeAlias.SentinelController)
            body.Add(new DamagedSkinSwitcher());
        // The member's weapon settles all three combat fields. Without one, as for Sergeant Blame,
        // he runs to the arsenal to arm himself and nothing is always equipped. With one, as for
        // the Eliminator and his rifle, he is always armed and the weapon stays equipped. Setting
        // a weapon on a row is thus enough to change this, whatever the controller.
        return StaffBodies.Blueprint(
            BlueprintName(member.Card),
            member.Controller,
            member.Gender,
            body,
            member.Stats,
            new AgentCombatSettingsBuilder
            {
                component = new()
                {
                    armMode = member.Weapon is null ? ArmMode.RunToArsenal : ArmMode.AlwaysArmed,
                    weaponConfig = member.Weapon,
                    weaponAlwaysEquipped = member.Weapon is not null,
                },
            }
        );
    }

    /// <summary>
    /// Used both for the card's text and for the English table, so the key looked up and the key
    /// defined cannot drift apart. CardId.CorporalReyes gives "{cards.corporalreyes.name}".
    /// </summary>
    private static string NameKey(CardId card) => "{cards." + card.ToString().ToLowerInvariant() + ".name}";

    private static string DescriptionKey(CardId card) =>
        "{cards." + card.ToString().ToLowerInvariant() + ".description}";

    /// <summary>A black beret, dark glasses and a chest of ribbons over the sergeant's khaki.</summary>
    private static Costume BlameCostume() =>
        Cast.Sergeant(Looks.Men[5], beret: Ink)
            .OnHead(Heads.Sunglasses())
            .OnChest(
                Tailor.Badge(.2, .14, Red, .42, 4.05).Repeat(3, .22, 0, 0)
                    + Tailor.Badge(.2, .14, Blue, .42, 3.85).Repeat(3, .22, 0, 0)
                    + Tailor.Emblem(Star(.3, Yellow), .62, 3.5)
            ) with
        {
            Name = "Sergeant Blame",
        };

    /// <summary>The chief's white hard hat, a gold star on the vest and a roll of plans at her hip.</summary>
    private static Costume FirstEngineerCostume() =>
        Cast.Engineer(Looks.Women[3], hat: White)
            .OnChest(Tailor.Emblem(Star(.34, Yellow), -.55, 4.05))
            .OnHips(Drum(.32, 1.9, White).Roll(90).At(-1.25, 2.4, .3)) with
        {
            Name = "The First Engineer",
        };

    /// <summary>Orange overalls, a welder's mask pushed up on his head and a spanner at his hip.</summary>
    private static Costume BusymanCostume() =>
        Cast.Mechanic(Looks.Men[3], overalls: Orange)
            .OnHead(Block(2.3, 1.1, .3, Gunmetal).Tilt(-60).At(0, 7.1, .55) + Heads.Mark(1.3, .3, Glass, 0, 7.25, .2))
            .OnHips(
                Block(.22, 1.3, .22, Chrome).At(-1.15, 1.9, .2) + Block(.55, .25, .22, Chrome).At(-1.15, 2.6, .2)
            ) with
        {
            Name = "Norton Busyman",
        };

    /// <summary>
    /// Expects a sentinel. The looks and trim repeat those in the member's row, Men[2] with Yellow
    /// for Hale and Women[1] with Toxic for Reyes; if only one place is changed, the person changes
    /// face or colours when hurt. Any other card falls to the Eliminator's hurt costume, so a new
    /// sentinel needs an arm here.
    /// </summary>
    private static Costume DamagedCostume(Member member) =>
        member.Card switch
        {
            CardId.WardenHale => HazmatCostume(damaged: true, Looks.Men[2], trim: Yellow, "Warden Hale"),
            CardId.CorporalReyes => HazmatCostume(damaged: true, Looks.Women[1], trim: Toxic, "Corporal Reyes"),
            _ => EliminatorCostume(damaged: true),
        };

    /// <summary>The sentinel's armour under a sealed hazard suit: pale plates, a filter mask, the trim of the outbreak.</summary>
    private static Costume HazmatCostume(bool damaged, Looks looks, Color trim, string name) =>
        Cast.Sentinel(looks, damaged, trim: trim)
            .Recolour(c => c == Iron ? Khaki.Light(.18) : c)
            .OnHead(
                damaged
                    ? Heads.Sunglasses()
                    : Heads.Mark(1.6, .5, Glass, 0, 5.5, .3) + Heads.Mark(.7, .45, Rubber, 0, 4.9, .35)
            ) with
        {
            Name = damaged ? name + " (hurt)" : name,
        };

    /// <summary>The sentinel's armour in black with red lights and a mirrored visor, and a head taller than the rest.</summary>
    private static Costume EliminatorCostume(bool damaged) =>
        Cast.Sentinel(Looks.Men[1], damaged, trim: Red)
            .Recolour(c => c == Iron ? Rubber.Light(.08) : c)
            .OnHead(damaged ? Heads.Sunglasses() : Heads.Mark(1.7, .45, Chrome, 0, 5.5, .3)) with
        {
            Name = damaged ? "The Eliminator (hurt)" : "The Eliminator",
            Size = 1.14f,
        };

    /// <summary>
    /// One row of the table. A null Weapon means that the member fetches his arms from the arsenal.
    /// Gender is male unless the row says otherwise, so a woman's row must set it as well as choose
    /// a woman's looks in the costume; neither follows from the other. PerLevel goes to the card's
    /// config, while Stats goes to the entity.
    /// </summary>
    private sealed record Member(
        CardId Card,
        CardRarity Rarity,
        string Name,
        string Description,
        TypeAlias Controller,
        Costume Costume,
        AgentStatsConfig Stats,
        StatValue[] PerLevel,
        Korvel.Combat.Weapons.WeaponConfig? Weapon,
        Korvel.Recruits.Identity.Gender Gender = Korvel.Recruits.Identity.Gender.Male
    );
}
