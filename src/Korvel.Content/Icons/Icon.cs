/*
 * Hands out the game's icons as sprites, one shared sprite per name. A property such as Gold calls
 * Named, where the compiler fills in the property's own name; Named looks it up in Loaded and, on
 * a miss, has Load build the sprite. Load checks that the embedded SVG exists and passes on a
 * function, so that Read fetches the text only when the sprite asks for it. The property's name is
 * thus cache key, sprite name and file name at once. All reaches the same cache by reflection over
 * the public static properties.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Korvel.Content.Icons;

/// <summary>
/// The game's icons. Each is the file of the same name in the Svg folder, 64 units square with a 3.5-unit dark outline,
/// and is read when first drawn. The white ones take a tint well.
/// </summary>
public static class Icon
{
    /// <summary>
    /// Sprites by property name. When two threads ask for a new icon at once, Load may run twice,
    /// but GetOrAdd keeps one result and gives it to both. Nothing here removes an entry, so a
    /// sprite stays until the program ends.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Loaded = new();

    // Resources
    public static Sprite Cash => Named();
    /// <summary>
    /// Icon.Gold calls Named with "Gold"; the first use builds a sprite for Icons/Gold.svg and
    /// later uses return the same one. Renaming a property without its file still compiles, but its
    /// next use throws.
    /// </summary>
    public static Sprite Gold => Named();
    public static Sprite Energy => Named();
    public static Sprite Water => Named();
    public static Sprite Income => Named();
    public static Sprite Salary => Named();
    public static Sprite Safe => Named();
    public static Sprite PiggyBank => Named();
    public static Sprite PiggyBankFull => Named();
    public static Sprite Stash => Named();
    public static Sprite Vaccine => Named();

    // Stats and needs
    public static Sprite Clock => Named();
    public static Sprite Food => Named();
    public static Sprite Joy => Named();
    public static Sprite Comfort => Named();
    public static Sprite Work => Named();
    public static Sprite Health => Named();
    public static Sprite Armor => Named();
    public static Sprite Eye => Named();
    public static Sprite EyeOff => Named();
    public static Sprite Perception => Named();
    public static Sprite Speed => Named();
    public static Sprite Range => Named();
    public static Sprite Area => Named();
    public static Sprite AttackRate => Named();
    public static Sprite Power => Named();
    public static Sprite Attention => Named();
    public static Sprite Wrench => Named();
    public static Sprite RepairTime => Named();
    public static Sprite Tower => Named();
    public static Sprite Warning => Named();
    public static Sprite TowerHealth => Named();
    public static Sprite TowerDamage => Named();
    public static Sprite TowerReload => Named();
    public static Sprite TowerRange => Named();
    public static Sprite TowerWarning => Named();

    // Ranks
    public static Sprite Rank0 => Named();
    /// <summary>
    /// The digit is simply part of the name, here and in the Unrest icons: Rank1 stands for
    /// Icons/Rank1.svg. This class has no lookup by number, so a caller with a rank must choose the
    /// property itself.
    /// </summary>
    public static Sprite Rank1 => Named();
    public static Sprite Rank2 => Named();
    public static Sprite Rank3 => Named();
    public static Sprite Rank4 => Named();
    public static Sprite Rank5 => Named();

    // Moods
    public static Sprite Unrest0 => Named();
    public static Sprite Unrest1 => Named();
    public static Sprite Unrest2 => Named();
    public static Sprite Unrest3 => Named();
    public static Sprite Deserter => Named();
    public static Sprite Contract => Named();

    // People
    public static Sprite Recruit => Named();
    public static Sprite Sergeant => Named();
    public static Sprite Engineer => Named();
    public static Sprite Cook => Named();
    public static Sprite Medic => Named();
    public static Sprite Mechanic => Named();
    public static Sprite Cleaner => Named();
    public static Sprite Sentinel => Named();
    public static Sprite Zombie => Named();
    public static Sprite Officer => Named();
    public static Sprite Recruits => Named();
    public static Sprite Staff => Named();

    // Activities
    public static Sprite Sleep => Named();
    public static Sprite Shower => Named();
    public static Sprite Training => Named();
    public static Sprite Dinner => Named();
    public static Sprite FreeTime => Named();
    public static Sprite Patrol => Named();
    public static Sprite Combat => Named();
    public static Sprite Weapon => Named();
    public static Sprite Construction => Named();
    public static Sprite Cooking => Named();
    public static Sprite FoodDelivery => Named();
    public static Sprite Treatment => Named();
    public static Sprite Injured => Named();
    public static Sprite KnockedOut => Named();
    public static Sprite Skull => Named();
    public static Sprite Stroll => Named();
    public static Sprite Rest => Named();
    public static Sprite Whistle => Named();
    public static Sprite Enlist => Named();
    public static Sprite Hourglass => Named();
    public static Sprite Revive => Named();

    // Vehicles and places
    public static Sprite Truck => Named();
    public static Sprite Helicopter => Named();
    public static Sprite Drone => Named();
    public static Sprite Flag => Named();
    public static Sprite Base => Named();
    public static Sprite Alarm => Named();

    // Cards and rewards
    public static Sprite Card => Named();
    public static Sprite DirectiveCard => Named();
    public static Sprite CharacterCard => Named();
    public static Sprite CommonCard => Named();
    public static Sprite UncommonCard => Named();
    public static Sprite RareCard => Named();
    public static Sprite EpicCard => Named();
    public static Sprite LegendaryCard => Named();
    public static Sprite UncommonChest => Named();
    public static Sprite RareChest => Named();
    public static Sprite EpicChest => Named();
    /// <summary>
    /// An open chest is a picture of its own, not a change to the closed one, so each needs its
    /// file.
    /// </summary>
    public static Sprite UncommonChestOpen => Named();
    public static Sprite RareChestOpen => Named();
    public static Sprite EpicChestOpen => Named();
    public static Sprite ZombieChest => Named();
    public static Sprite ZombieChestOpen => Named();
    public static Sprite Gift => Named();
    public static Sprite Calendar => Named();
    public static Sprite Boost => Named();
    public static Sprite Insurance => Named();
    public static Sprite Trophy => Named();
    public static Sprite Crown => Named();

    // Main buttons
    public static Sprite Locate => Named();
    public static Sprite Map => Named();

    /// <summary>A white flat-topped hexagon, for the tiles of the mission map.</summary>
    public static Sprite Hex => Named();
    public static Sprite Quests => Named();
    public static Sprite Schedule => Named();
    public static Sprite Settings => Named();
    public static Sprite Finances => Named();
    public static Sprite Store => Named();
    public static Sprite Relocate => Named();
    public static Sprite Mail => Named();
    public static Sprite Bell => Named();
    public static Sprite Phone => Named();
    public static Sprite Speech => Named();

    // Controls
    public static Sprite Close => Named();
    public static Sprite Plus => Named();
    public static Sprite Minus => Named();
    public static Sprite Check => Named();
    public static Sprite Done => Named();
    public static Sprite Lock => Named();
    public static Sprite Unlock => Named();
    public static Sprite ArrowUp => Named();
    public static Sprite ArrowRight => Named();
    public static Sprite ArrowDown => Named();
    public static Sprite ArrowLeft => Named();
    public static Sprite Increase => Named();
    public static Sprite Decrease => Named();
    public static Sprite Pointer => Named();
    public static Sprite Hand => Named();
    public static Sprite Info => Named();
    public static Sprite Question => Named();
    public static Sprite Exclamation => Named();
    public static Sprite Ad => Named();
    public static Sprite NoAds => Named();
    public static Sprite Play => Named();
    public static Sprite Skip => Named();
    public static Sprite Upgrade => Named();
    public static Sprite Star => Named();
    public static Sprite StarEmpty => Named();
    public static Sprite Music => Named();
    public static Sprite Sound => Named();
    public static Sprite Mute => Named();
    public static Sprite Refresh => Named();
    public static Sprite Sort => Named();
    public static Sprite Trash => Named();
    public static Sprite Copy => Named();
    public static Sprite Language => Named();
    public static Sprite Cloud => Named();
    public static Sprite Quit => Named();

    // Bonuses
    public static Sprite SigningReward => Named();
    public static Sprite FasterRepair => Named();
    public static Sprite FasterMissions => Named();
    public static Sprite KillReward => Named();
    public static Sprite MissionReward => Named();
    public static Sprite PromotionReward => Named();
    public static Sprite HealthierRecruits => Named();
    public static Sprite BetterDrills => Named();
    public static Sprite OfficerArmor => Named();
    public static Sprite FewerDeserters => Named();
    public static Sprite LongerAbsence => Named();
    public static Sprite BetterTreatment => Named();
    public static Sprite BetterSnacks => Named();
    public static Sprite BetterBoxing => Named();
    public static Sprite BetterToilets => Named();
    public static Sprite GentlerDrills => Named();
    /// <summary>
    /// A new icon needs only a property like this and its SVG file, since All finds it by
    /// reflection. For the same reason, a public static property that isn't an icon must not be
    /// added here: All would look for a file of that name and throw.
    /// </summary>
    public static Sprite AdReward => Named();

    /// <summary>Every icon, in the order above.</summary>
    public static IEnumerable<Sprite> All() =>
        typeof(Icon).GetProperties(BindingFlags.Public | BindingFlags.Static).Select(property => Named(property.Name));

    /// <summary>
    /// The compiler passes the name of the calling member, so a property needs no argument. All has
    /// to pass each name itself, or it would ask for an icon called "All". If Load throws, GetOrAdd
    /// stores nothing, and the next use tries again.
    /// </summary>
    private static Sprite Named([CallerMemberName] string name = "") => Loaded.GetOrAdd(name, Load);

    /// <summary>The file is known to be there at once, and read only when the picture is first drawn.</summary>
    private static Sprite Load(string name)
    {
        // This must equal the name under which the SVG is embedded in the assembly, including the
        // folder, the slash and the case of its letters.
        var path = $"Icons/{name}.svg";
        // Looks up the resource without reading it, and gets null if there is none. A missing file
        // thus fails where the icon is asked for, with its name in the message, rather than later
        // during drawing. Running through All checks every icon this way.
        if (typeof(Icon).Assembly.GetManifestResourceInfo(path) is null)
            throw new FileNotFoundException($"There is no icon file {name}.svg.");
        // Passes a function where ParticleSprites passes the finished text, so that asking for an
        // icon, or for all of them, reads no files yet. The size matches the 64-unit square the
        // icons are drawn in.
        return Sprite.FromSvg(name, () => Read(path), new Vector2(64));
    }

    private static string Read(string path)
    {
        // The stream can't be null here, because Load has already found this path in the same
        // assembly. Disposing of the reader closes the stream as well.
        using var reader = new StreamReader(typeof(Icon).Assembly.GetManifestResourceStream(path)!);
        return reader.ReadToEnd();
    }
}
