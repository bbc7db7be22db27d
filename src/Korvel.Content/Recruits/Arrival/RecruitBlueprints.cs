/*
 * Turns a small table of recruit bodies into entity blueprints, one per row. Makers hands out a
 * deferred call for each row; running it goes through Blueprint, which builds the scene body,
 * portraits, stats and name lists at that moment. Names gives the names of the same rows, and the
 * arrival generator hashes them into its list of recruits, so the name in a row is what ties a
 * blueprint to its arrival. The static tables are only read once set up, so the makers share no
 * changing state of this class.
 */
using Korvel.Agents.Movement;
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Content.Agents;
using Korvel.Content.Balance;
using Korvel.Content.People;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Identity;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;

namespace Korvel.Content.Recruits;

/// <summary>
/// The people who come to the base to join up: each blueprint is one body with its own face, and draws its name from
/// the lists of its gender. Stats are whole numbers, as the save keeps them.
/// </summary>
public static class RecruitBlueprints
{
    /// <summary>
    /// Kept apart from the women's list only by gender, not by key: Text files both under "first",
    /// so a name put in both lists would get one shared key.
    /// </summary>
    private static readonly string[] MenFirst =
    [
        "Arlo",
        "Bram",
        "Cody",
        "Dell",
        "Emmet",
        "Farris",
        "Gus",
        "Hollis",
        "Ike",
        "Jasper",
        "Kurt",
        "Lonnie",
        "Milo",
        "Nate",
        "Orrin",
        "Pike",
        "Quinn",
        "Rory",
        "Silas",
        "Tobin",
        "Vance",
        "Wade",
    ];

    private static readonly string[] WomenFirst =
    [
        "Abby",
        "Bea",
        "Carla",
        "Dot",
        "Edie",
        "Fern",
        "Greta",
        "Hattie",
        "Ines",
        "Joy",
        "Kit",
        "Lena",
        "Mae",
        "Nell",
        "Opal",
        "Piper",
        "Rosa",
        "Sadie",
        "Tess",
        "Vera",
        "Willa",
        "Zoe",
    ];

    /// <summary>
    /// One list serves both genders: NameLists turns it into the male and the female last names, so
    /// an entry added here reaches both.
    /// </summary>
    private static readonly string[] Surnames =
    [
        "Ainsley",
        "Ashdown",
        "Barlow",
        "Bexley",
        "Blackwood",
        "Brennan",
        "Calder",
        "Carrow",
        "Cobb",
        "Cutler",
        "Draycott",
        "Dunmore",
        "Durrant",
        "Ellery",
        "Elwood",
        "Embry",
        "Fairlie",
        "Fenwick",
        "Forsyth",
        "Gannon",
        "Garrow",
        "Grimsby",
        "Hadley",
        "Harrow",
        "Holloway",
        "Ingram",
        "Irwin",
        "Jessop",
        "Judd",
        "Keel",
        "Kettle",
        "Kimber",
        "Lindqvist",
        "Lockhart",
        "Mallory",
        "Marsh",
        "Moss",
        "Norcott",
        "Nyland",
        "Oakes",
        "Ormsby",
        "Penhale",
        "Prewitt",
        "Pryor",
        "Quarry",
        "Quill",
        "Radley",
        "Rusk",
        "Selby",
        "Stroud",
        "Talbot",
        "Thorne",
        "Tulley",
        "Underhill",
        "Upton",
        "Varga",
        "Voss",
        "Whitlock",
        "Wren",
        "Yardley",
        "Yates",
        "Zeller",
    ];

    /// <summary>Name, gender, look and the four trainable stats (health, power, speed, perception), about 40 in all.</summary>
    private static readonly (
        string Name,
        Gender Gender,
        Looks Looks,
        int Health,
        int Power,
        int Speed,
        int Perception
    )[] Bodies =
    [
        ("Recruit", Gender.Male, Looks.Men[0], 20, 8, 5, 7),
        ("Recruit2", Gender.Male, Looks.Men[2], 22, 9, 4, 6),
        ("Recruit3", Gender.Male, Looks.Men[4] with { HasBeard = true }, 24, 8, 4, 5),
        ("Recruit4", Gender.Male, Looks.Men[5], 18, 7, 6, 8),
        ("RecruitWoman", Gender.Female, Looks.Women[0], 18, 7, 6, 9),
        ("RecruitWoman2", Gender.Female, Looks.Women[1], 19, 8, 5, 8),
        ("RecruitWoman3", Gender.Female, Looks.Women[3], 20, 6, 6, 8),
    ];

    /// <summary>What makes each recruit's blueprint, in order: each makes a body, so each may be made apart.</summary>
    public static IEnumerable<Func<EntityBuilder>> Makers() =>
        Bodies.Select(body => (Func<EntityBuilder>)(() => Blueprint(body)));

    /// <summary>
    /// Comes from the same rows as the blueprints, in the same order. The arrival generator stores
    /// a hash of each name, so renaming a row changes the blueprint and the generator's entry
    /// together, while a name copied elsewhere by hand would fall out of step.
    /// </summary>
    public static IEnumerable<string> Names() => Bodies.Select(body => body.Name);

    /// <summary>
    /// Takes a whole row, so a new column in Bodies must also be added to this tuple type and to
    /// the one in Stats. The look feeds both the template and the portraits, which keeps the face
    /// in the pictures and the body in the scene alike. Gender is its own column and is not read
    /// from the look, so a row must name a gender that fits its look, or the recruit draws names
    /// from the wrong lists.
    /// </summary>
    private static EntityBuilder Blueprint(
        (string Name, Gender Gender, Looks Looks, int Health, int Power, int Speed, int Perception) body
    ) =>
        new()
        {
            Name = body.Name,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.RecruitController) },
                new InitializedComponentBuilder
                {
                    component = new()
                    {
                        involveSceneObject = true,
                        mode = SceneObjectInitializationMode.Template,
                        initializedControllers = [.. Indicators.RecruitControllers],
                    },
                },
                Indicators.Alert(),
                Indicators.Unrest(),
                new TemplateComponentBuilder { component = new() { template = Body(body.Looks) } },
                new AgentStatsSettingsBuilder
                {
                    component = new() { configsForCenters = [.. Enumerable.Range(0, 5).Select(_ => Stats(body))] },
                },
                new AgentStatsSavingSettingsBuilder
                {
                    component = new()
                    {
                        saveHealth = true,
                        saveCurrentHealth = true,
                        saveSpeed = true,
                        savePower = true,
                        savePerception = true,
                    },
                },
                new RecruitSettingsComponentBuilder { component = Settings() },
                new GenderComponentBuilder { component = new() { _gender = body.Gender } },
                new RecruitsNamesComponentBuilder { component = NameLists() },
                new PortraitComponentBuilder { component = Faces(body.Name, body.Looks) },
            ],
        };

    /// <summary>What every recruit of a base reads: its needs' sizes and how full they start.</summary>
    public static RecruitSettingsComponent Settings() =>
        new() { needsInfo = RecruitsBalance.NeedMaxima, needsStartValue = RecruitsBalance.NeedsStartShare };

    /// <summary>
    /// Called five times for a row, once per center, with the same numbers, so a recruit does not
    /// differ between bases: the first row gives 20 health, 8 power, 5 speed and 7 perception in
    /// each of the five. Armor is zero for every row and therefore has no column.
    /// </summary>
    private static AgentStatsConfig Stats(
        (string Name, Gender Gender, Looks Looks, int Health, int Power, int Speed, int Perception) body
    ) =>
        new()
        {
            health = StatInitialValue.Constant(body.Health),
            power = StatInitialValue.Constant(body.Power),
            speed = StatInitialValue.Constant(body.Speed),
            perception = StatInitialValue.Constant(body.Perception),
            armor = StatInitialValue.Constant(0),
        };

    /// <summary>
    /// Fills the lists for both genders whatever the recruit's own is; the blueprint's gender
    /// component says which pair applies. Each blueprint gets freshly built lists.
    /// </summary>
    private static RecruitsNamesComponent NameLists() =>
        new()
        {
            _firstNamesMale = [.. MenFirst.Select(name => Text("first", name))],
            _firstNamesFemale = [.. WomenFirst.Select(name => Text("first", name))],
            _lastNamesMale = [.. Surnames.Select(name => Text("last", name))],
            _lastNamesFemale = [.. Surnames.Select(name => Text("last", name))],
        };

    /// <summary>
    /// The doubled braces are literal ones around the key, so "first" and "Arlo" give
    /// {recruit.first.arlo} with "Arlo" as the text. Lower-casing is invariant because the key must
    /// be the same on every machine: under Turkish rules "Ike" would start with a dotless i and
    /// make another key. Names that differ only in case share a key.
    /// </summary>
    private static LocalizableText Text(string kind, string name) =>
        TextKit.Own($"{{recruit.{kind}.{name.ToLowerInvariant()}}}", name);

    /// <summary>
    /// Draws two pictures of the same look, a bust and a standing figure, both under the
    /// blueprint's name.
    /// </summary>
    private static PortraitsComponent Faces(string name, Looks looks)
    {
        // Made once and used twice, as the only face portrait and as the placeholder, so the bust
        // is not drawn a second time.
        var face = SpriteSource.FromSprite(Portraits.Bust(Cast.Recruit(looks) with { Name = name }));
        return new()
        {
            _facePortraits = [face],
            _fullHeightPortrait = SpriteSource.FromSprite(
                Portraits.FullLength(Cast.Recruit(looks) with { Name = name }, Chores.StandAtAttention)
            ),
            _placeholder = face,
        };
    }

    /// <summary>
    /// Builds the scene object that the blueprint keeps as its template; each call makes a new one,
    /// so no two blueprints share a body.
    /// </summary>
    private static SceneObject Body(Looks looks)
    {
        var body = SoldierLooks.Recruit(looks);
        // The agent has to exist before the movement behaviour, which is handed this very instance
        // to walk with.
        var walker = body.Add(new NavigationAgent { StoppingDistance = 0.1f });
        body.Add(new MovementBehaviour { navigationAgent = walker });
        return Watching.Observable(body);
    }
}
