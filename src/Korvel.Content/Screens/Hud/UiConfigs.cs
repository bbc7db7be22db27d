/*
 * Assembles the UiHelper and the config objects it carries: icons, colours, titles and
 * descriptions for stats, ranks, agents, unrest and facilities. Most methods are plain tables that
 * return a new config on each call. Facilities does the real work: it fills a config with entries,
 * then words each one from its FacilityType name by way of Words and Spaced, with OwnNames and the
 * rooms' tiers taking precedence. Own pairs a text key in braces with its English words. Helper
 * passes its rooms on to Facilities and does not include Stonks, which callers ask for separately.
 */
using System.Text;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Content.Combat.Effects;
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Core.Blueprints;
using Korvel.Recruits.Panels;
using Korvel.Screens.Hud;
using Korvel.Services.Sprites;
using static Korvel.Content.Services.TextKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>The UI helper of the project scene and the configs it hands to every screen.</summary>
public static partial class UiConfigs
{
    /// <param name="rooms">The rooms' blueprints, when the caller has built them already.</param>
    public static UiHelper Helper(IEnumerable<EntityBuilder>? rooms = null) =>
        new()
        {
            rewardIconsConfig = RewardIcons(),
            _recruitRankUIConfig = RecruitRanks(),
            statsUiConfig = Stats(),
            unrestIconsConfig = UnrestIcons(),
            agentTypeConfig = AgentTypes(),
            facilitiesViewConfig = Facilities(rooms),
            specialItemsSpritesConfig = new SpecialItemSpritesConfig
            {
                Name = nameof(SpecialItemSpritesConfig),
                VaccineSprite = Icon.Vaccine,
            },
            staffIcon = Icon.Staff,
            salaryIcon = Icon.Salary,
            recruitsIcon = Icon.Recruits,
            _effectsIconsConfig = EffectsIcons.Build(),
            _trainingBuffImage = Icon.Training,
            _spawnTimerImage = Icon.Hourglass,
            _alarmImage = Icon.Alarm,
            _cardIcon = Icon.Card,
            _insuranceIcon = Icon.Insurance,
            _boostIcon = Icon.Boost,
            cardRarityUIConfig = CardConfigs.CardRarities(),
            chestIconsConfig = CardConfigs.ChestIcons(),
            _directiveCardTypeIcon = Icon.DirectiveCard,
            _characterCardTypeIcon = Icon.CharacterCard,
            _managersIconConfig = CardConfigs.Officers(),
            modulesUiConfig = Modules(),
        };

    /// <summary>A calm face turns cross as unrest grows; its background runs from green to red like the need values.</summary>
    public static UnrestIconsUIConfig UnrestIcons() =>
        new()
        {
            Name = nameof(UnrestIconsUIConfig),
            _unrestLevelInfos =
            [
                new()
                {
                    // The levels run from 0 to 3, and each entry states its own number. Through
                    // them the green channel ends at 0.24 after starting at 0.78, so a level added
                    // between two others needs a colour between theirs.
                    UnrestLevel = 0,
                    Sprite = Icon.Unrest0,
                    BackgroundColor = new(0.45f, 0.78f, 0.38f),
                },
                new()
                {
                    UnrestLevel = 1,
                    Sprite = Icon.Unrest1,
                    BackgroundColor = new(0.93f, 0.8f, 0.3f),
                },
                new()
                {
                    UnrestLevel = 2,
                    Sprite = Icon.Unrest2,
                    BackgroundColor = new(0.95f, 0.55f, 0.22f),
                },
                new()
                {
                    UnrestLevel = 3,
                    Sprite = Icon.Unrest3,
                    BackgroundColor = new(0.86f, 0.24f, 0.2f),
                },
            ],
            _desertingSprite = Icon.Deserter,
            _desertionBackground = new(0.55f, 0.16f, 0.16f),
            _contractIcon = Icon.Contract,
            _contractBackground = new(0.3f, 0.55f, 0.9f),
            _textColorGood = new(0.45f, 0.85f, 0.4f),
            goodLimit = 70,
            _textColorMedium = new(0.95f, 0.8f, 0.3f),
            _textColorBad = new(0.95f, 0.35f, 0.3f),
            badLimit = 30,
        };

    /// <summary>
    /// A table with one line per agent type. A type added to AgentType needs a line here too, or
    /// this config has neither a name nor an icon for it.
    /// </summary>
    public static AgentTypeUIConfig AgentTypes() =>
        new()
        {
            Name = nameof(AgentTypeUIConfig),
            _typeInfos =
            [
                Type(AgentType.Recruit, "recruit", "Recruit", Icon.Recruit),
                Type(AgentType.Sergeant, "sergeant", "Sergeant", Icon.Sergeant),
                Type(AgentType.Engineer, "engineer", "Engineer", Icon.Engineer),
                Type(AgentType.Cleaner, "cleaner", "Cleaner", Icon.Cleaner),
                Type(AgentType.Cook, "cook", "Cook", Icon.Cook),
                Type(AgentType.Medic, "medic", "Medic", Icon.Medic),
                Type(AgentType.Mechanic, "mechanic", "Mechanic", Icon.Mechanic),
                Type(AgentType.Sentinel, "sentinel", "Sentinel", Icon.Sentinel),
            ],
        };

    /// <summary>
    /// The doubled braces are literal ones, so the key "cook" becomes "{agent_type.cook}", the same
    /// braced form as the other keys here.
    /// </summary>
    private static AgentTypeInfo Type(AgentType type, string key, string name, Sprite icon) =>
        new()
        {
            AgentType = type,
            TypeName = Own($"{{agent_type.{key}}}", name),
            TypeSymbolIcon = icon,
        };

    /// <summary>
    /// The fields ending in Background take the same sprites as the plain icons: food and
    /// foodBackground are both Icon.Food. Changing such an icon therefore changes both places. The
    /// delta colours come from the theme, so gains and losses follow its Confirm and Danger.
    /// </summary>
    public static StatsUiConfig Stats() =>
        new()
        {
            Name = nameof(StatsUiConfig),
            cash = Icon.Cash,
            income = Icon.Income,
            time = Icon.Clock,
            energy = Icon.Energy,
            water = Icon.Water,
            food = Icon.Food,
            joy = Icon.Joy,
            comfort = Icon.Comfort,
            work = Icon.Work,
            health = Icon.Health,
            armor = Icon.Armor,
            perception = Icon.Perception,
            speed = Icon.Speed,
            range = Icon.Range,
            area = Icon.Area,
            attackRate = Icon.AttackRate,
            power = Icon.Power,
            gold = Icon.Gold,
            foodBackground = Icon.Food,
            joyBackground = Icon.Joy,
            comfortBackground = Icon.Comfort,
            healthBackground = Icon.Health,
            perceptionBackground = Icon.Perception,
            speedBackground = Icon.Speed,
            powerBackground = Icon.Power,
            energyTitle = Own("{stats.energy.title}", "Energy"),
            waterTitle = Own("{stats.water.title}", "Water"),
            foodTitle = Own("{stats.food.title}", "Food"),
            joyTitle = Own("{stats.joy.title}", "Joy"),
            comfortTitle = Own("{stats.comfort.title}", "Comfort"),
            workTitle = Own("{stats.work.title}", "Work"),
            healthTitle = Own("{stats.health.title}", "Health"),
            armorTitle = Own("{stats.armor.title}", "Armor"),
            perceptionTitle = Own("{stats.perception.title}", "Perception"),
            speedTitle = Own("{stats.speed.title}", "Speed"),
            rangeTitle = Own("{stats.range.title}", "Range"),
            areaTitle = Own("{stats.area.title}", "Area"),
            attackRateTitle = Own("{stats.attackrate.title}", "Attack rate"),
            powerTitle = Own("{stats.power.title}", "Power"),
            goldTitle = Own("{stats.gold.title}", "Gold"),
            notEnoughEnergyTitle = Own("{stats.energy.short}", "Not enough energy"),
            notEnoughWaterTitle = Own("{stats.water.short}", "Not enough water"),
            safeCapacity = Icon.Safe,
            attention = Icon.Attention,
            repairTime = Icon.RepairTime,
            towerHealth = Icon.TowerHealth,
            towerDamage = Icon.TowerDamage,
            towerReload = Icon.TowerReload,
            towerAttackDistance = Icon.TowerRange,
            towerAttackWarning = Icon.TowerWarning,
            standardSpriteBackground = Icon.Star,
            temp = Icon.Question,
            positiveDeltaColor = Theme.Confirm,
            negativeDeltaColor = Theme.Danger,
            zeroColor = Theme.Text,
            textColor = Theme.Accent,
        };

    /// <summary>
    /// Cash and gold have one sprite each, wrapped as a source; chests and cards come in kinds, so
    /// CardConfigs builds their lists.
    /// </summary>
    public static RewardIconsConfig RewardIcons() =>
        new()
        {
            Name = nameof(RewardIconsConfig),
            money = SpriteSource.FromSprite(Icon.Cash),
            gold = SpriteSource.FromSprite(Icon.Gold),
            chests = CardConfigs.ChestRewards(),
            cards = CardConfigs.CardRewards(),
        };

    /// <summary>
    /// The two lists run in step, six entries each, with the rank as the position: position 3 is
    /// Icon.Rank3 and "Sergeant". A rank added to or moved in one list must be added or moved in
    /// the other, or names and icons drift apart.
    /// </summary>
    public static RecruitRankUIConfig RecruitRanks() =>
        new()
        {
            Name = nameof(RecruitRankUIConfig),
            _rankIcons = [Icon.Rank0, Icon.Rank1, Icon.Rank2, Icon.Rank3, Icon.Rank4, Icon.Rank5],
            _typeNamesForRanks =
            [
                Own("{recruits.rank0}", "Rookie"),
                Own("{recruits.rank1}", "Private"),
                Own("{recruits.rank2}", "Corporal"),
                Own("{recruits.rank3}", "Sergeant"),
                Own("{recruits.rank4}", "Staff sergeant"),
                Own("{recruits.rank5}", "Veteran"),
            ],
        };

    /// <summary>Rooms are looked at a little closer than the base; the docked panel's own room decides where.</summary>
    public static ModulesUiConfig Modules() =>
        new()
        {
            Name = nameof(ModulesUiConfig),
            defaultZoom = 36,
            defaultOffset = Vector2.Zero,
        };

    /// <summary>
    /// Uses the same Confirm and Danger colours as the deltas in Stats, so a rise and a fall look
    /// alike in both.
    /// </summary>
    public static StonksTextColorConfig Stonks() =>
        new()
        {
            Name = nameof(StonksTextColorConfig),
            TextColorNormal = Theme.Text,
            TextColorStonks = Theme.Confirm,
            TextColorNotStonks = Theme.Danger,
        };

    /// <summary>An entry for every facility kind, named after the kind.</summary>
    public static FacilitiesUIConfig Facilities(IEnumerable<EntityBuilder>? rooms = null)
    {
        // The placeholder stands apart from the entries and is worded here in full; the loop below
        // goes over the entries alone.
        var config = new FacilitiesUIConfig
        {
            Name = nameof(FacilitiesUIConfig),
            placeHolder = new FacilityViewEntry
            {
                picture = Icon.Question,
                title = Own("{facilities.placeholder.name}", "Facility"),
                description = Own("{facilities.placeholder.des}", "Part of this room."),
            },
        };
        // Must come before the loop, which walks the entries and writes into their existing title
        // and description objects instead of creating them.
        config.Fill();
        // Worked out once for the whole loop and looked up by facility type. When no rooms are
        // given, the null is passed on as it is.
        var tiers = FacilityDescriptions.TiersOfRooms(rooms);
        foreach (var entry in config.entries)
        {
            // For Living_Room_Bed this gives "Living Room" and "Bed". The item is the fallback
            // title, and the room appears just in the fallback description.
            var (room, item) = Words(entry.facilityType);
            entry.picture = Icon.Upgrade;
            // A name in OwnNames wins over the one taken from the kind: Dining_Boombox would be
            // "Boombox" but is titled "Radio".
            entry.title.tempValue = OwnNames.GetValueOrDefault(entry.facilityType, item);
            // A facility with tiers is described by them; one without gets the general sentence,
            // so a Living_Room_Bed lacking tiers would read "Makes the living room better." The
            // checks below can still replace either text.
            entry.description.tempValue = tiers.TryGetValue(entry.facilityType, out var sold)
                ? FacilityDescriptions.Describe(sold)
                : $"Makes the {room.ToLowerInvariant()} better.";
            // Overrides the picture and description set above and leaves the title alone. It has
            // to stay after the general assignments, or they would overwrite it.
            if (entry.facilityType.IsTrainingGround())
            {
                entry.picture = Icon.Training;
                entry.description.tempValue =
                    "A drill station: two recruits at a time train here while a sergeant shouts them on.";
            }
            else if (entry.facilityType.IsShootingGround())
            {
                entry.picture = Icon.Weapon;
                entry.description.tempValue =
                    "A shooting lane: two recruits at a time fire at its plates under a sergeant.";
            }
            // A separate check, not a branch of the one above, so for this kind its picture and
            // text have the last word. The title "Vehicle" comes from OwnNames.
            if (entry.facilityType == FacilityType.Hangar_Transport)
            {
                entry.picture = Icon.Truck;
                entry.description.tempValue =
                    "Carries a party out on missions and to other bases. A bigger vehicle seats more, and is back and repaired sooner.";
            }
        }
        return config;
    }

    /// <summary>
    /// The names of the facilities whose kind's last word would not tell a player what stands there, or would give two
    /// of one room's cards the same name: each is what the room's own furniture is.
    /// </summary>
    private static readonly Dictionary<FacilityType, string> OwnNames = new()
    {
        [FacilityType.Dining_Desk] = "Counter",
        [FacilityType.Dining_Boombox] = "Radio",
        [FacilityType.Hall_Punching_Bag] = "Punching bag",
        [FacilityType.Kitchen_Food_Table] = "Worktable",
        [FacilityType.Infirmary_Chest] = "Medicine chest",
        [FacilityType.Infirmary_Surgical_Table] = "Operating table",
        [FacilityType.Office_Weapon] = "Weapon rack",
        [FacilityType.Office_Dining] = "Mess table",
        [FacilityType.Arsenal_Helm] = "Helmets",
        [FacilityType.Training_Ground_Bar] = "Pull-up bars",
        [FacilityType.Training_Ground_Wall] = "Climbing wall",
        [FacilityType.Training_Ground_Tire_Obstacle] = "Tyre run",
        [FacilityType.Training_Ground_Rope_Obstacle] = "Rope frame",
        [FacilityType.Defense_Tower_Binocular] = "Binoculars",
        [FacilityType.Hangar_Transport] = "Vehicle",
        [FacilityType.Headquarters_Communication] = "Radio",
    };

    /// <summary>"Living_Room_Bed" is the bed of the living room.</summary>
    private static (string room, string item) Words(FacilityType type)
    {
        // Underscores part the words of a kind's name; capitals inside a part are left to Spaced.
        var parts = type.ToString().Split('_');
        // A name without an underscore has no room in it, so the word "room" stands in and the
        // fallback sentence still reads well: "Makes the room better."
        if (parts.Length == 1)
            return ("room", Spaced(parts[0]));
        // Just the last part counts as the item. Training_Ground_Tire_Obstacle gives "Obstacle",
        // with "Training Ground Tire" as its room, which is why such kinds have an entry in
        // OwnNames.
        var item = Spaced(parts[^1]);
        // Each part keeps a capital, as in "Living Room", so a caller that puts the room inside a
        // sentence lowers it first.
        var room = string.Join(' ', parts[..^1].Select(Spaced));
        return (room, item);
    }

    /// <summary>"TireObstacle" is "Tire obstacle": a word starts at each capital after a small letter.</summary>
    private static string Spaced(string word)
    {
        // Two underscores in a row, or one at either end, would give an empty part, and reading
        // its first letter below would throw.
        if (word.Length == 0)
            return word;
        // The extra 4 is starting room for added spaces, not a limit; the builder grows if a word
        // needs more.
        var spaced = new StringBuilder(word.Length + 4).Append(char.ToUpperInvariant(word[0]));
        for (var i = 1; i < word.Length; i++)
        {
            // Both tests are needed: a capital after another capital or after a digit starts no
            // new word. "VIPRoom" therefore becomes "Viproom", and "Bed2B" becomes "Bed2b".
            if (char.IsAsciiLetterUpper(word[i]) && char.IsAsciiLetterLower(word[i - 1]))
                spaced.Append(' ');
            // The first letter was added before the loop, so lowering the rest leaves one capital:
            // "PunchingBag" ends as "Punching bag".
            spaced.Append(char.ToLowerInvariant(word[i]));
        }
        return spaced.ToString();
    }
}
