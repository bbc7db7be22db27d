/*
 * Builds the officers' walking figures and hands them out by key. Register stores a factory for
 * each type under the string from Key, and Source makes a reference with the same string, so a
 * figure can be loaded only after Register has run. When the catalogue calls the factory, Body
 * assembles the scene object and asks Costume for the clothes, which come from one private method
 * per trade or straight from Cast. A new officer type needs an arm in Costume.
 */
using Korvel.Agents.Bodies;
using Korvel.Agents.Movement;
using Korvel.Agents.Skins;
using Korvel.Combat.Officers;
using Korvel.Content.Agents;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Core.Skins;
using Korvel.Services.Sources;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Combat.Officers;

/// <summary>
/// The officers' figures. Each reads at a glance: the brass in dress uniforms and peaked caps (the general bigger and
/// in maroon), the staff in their trades' clothes, the agent in black with dark glasses.
/// </summary>
public static class OfficerLooks
{
    /// <summary>A speed stat like a fresh recruit's: officers stroll, they do not hurry.</summary>
    private const float WalkSpeed = 5;

    /// <summary>
    /// Enum.GetValues sorts by numeric value, so Skip(1) drops the lowest one, whatever its place
    /// in the declaration. Any value that stays must be known to Costume, or building its figure
    /// throws.
    /// </summary>
    public static IReadOnlyList<ManagerType> Types { get; } = [.. Enum.GetValues<ManagerType>().Skip(1)];

    /// <summary>Offers each figure to the asset catalogue, made the first time an officer is bought.</summary>
    public static void Register()
    {
        // The loop variable is new on each pass, so each factory keeps its own type. Costume runs
        // inside the factory, so a type it does not know fails when the figure is made, not here.
        foreach (var type in Types)
            AssetCatalog.Register(Key(type), () => Body(type));
    }

    /// <summary>
    /// Holds only the key and builds no figure itself. The key must be one that Register has
    /// stored, so the type should be one of Types.
    /// </summary>
    public static SceneObjectSource Source(ManagerType type) =>
        new() { sourceType = SourceType.Addressable, assetRef = new AssetReference(Key(type)) };

    /// <summary>
    /// The one place where the key is spelled, shared by Register and Source so that the two cannot
    /// drift apart. The Colonel's is "Officers/Colonel".
    /// </summary>
    private static string Key(ManagerType type) => $"Officers/{type}";

    /// <summary>A walking figure with no entity behind it.</summary>
    public static SceneObject Body(ManagerType type)
    {
        var body = new SceneObject($"Officer{type}");
        // The costume is offered as the Default skin, the only one an officer has, with the
        // "Looks" child as its root, apart from the components that move the body.
        body.Add(
            new KorvelSkinnable
            {
                _root = body.Child("Looks").Transform,
                _skinViews =
                [
                    new SkinPair(
                        (int)KorvelSkinType.Default,
                        SkinViewSource.FromProject(SoldierLooks.Look(Costume(type)))
                    ),
                ],
            }
        );
        // Made first because the movement behaviour below needs this same agent. The short
        // stopping distance brings an officer almost onto his goal, where a zombie halts at 0.5.
        var walker = body.Add(new NavigationAgent { StoppingDistance = 0.1f });
        body.Add(new MovementBehaviour { navigationAgent = walker });
        body.Add(new ManagerBehaviour { walkSpeed = WalkSpeed });
        return body;
    }

    /// <summary>
    /// The costume's own name need not match the type: the Cleaner wears "Janitor" and the
    /// PersonalAssistant "Assistant", while the catalogue key and the scene object use the enum's
    /// name.
    /// </summary>
    public static Costume Costume(ManagerType type) =>
        type switch
        {
            ManagerType.PersonalAssistant => Assistant(),
            ManagerType.SpecialAgent => Agent(),
            ManagerType.Colonel => Cast.Officer(Looks.Men[3], Olive.Dark(.1)),
            ManagerType.Lieutenant => Lieutenant(),
            ManagerType.Recruiter => Recruiter(),
            ManagerType.Ensign => Cast.Officer(Looks.Women[1], White) with { Name = "Ensign" },
            ManagerType.Quartermaster => Quartermaster(),
            ManagerType.Analyst => Analyst(),
            ManagerType.Cleaner => Janitor(),
            ManagerType.Veteran => Cast.Recruit(Looks.Men[5], RecruitDress.Veteran),
            ManagerType.HighRankedGeneral => General(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No officer of this kind."),
        };

    /// <summary>
    /// Carries a clipboard at the arm's end: the white sheet lies at .79 against the board's .7, so
    /// that it shows in front of the timber instead of sinking into it.
    /// </summary>
    private static Costume Assistant()
    {
        var looks = Looks.Women[3];
        return Tailor
            .Body("Assistant", looks, new(Teal, Navy.Dark(.2), Rubber) { Belt = Rubber })
            .OnHead(Heads.Human(looks))
            .OnChest(Tailor.Neckline(White) + Tailor.Badge(.3, .36, White, -.5, 4.1))
            .OnArms(
                arm => arm.End,
                Box(.9, 1.2, .16, Timber, .04).At(.1, -.9, .7) + Panel(.7, .9, White).At(.1, -.9, .79)
            );
    }

    private static Costume Agent()
    {
        var looks = Looks.Men[1];
        return Tailor
            .Body("Agent", looks, new(Ink, Ink, Rubber) { Belt = Rubber, Gloves = Rubber })
            .OnHead(Heads.Human(looks, stern: true) + Heads.Sunglasses())
            .OnChest(Tailor.Neckline(White) + Tailor.Badge(.12, .9, Ink.Light(.15), 0, 4.1));
    }

    /// <summary>
    /// The with expression changes only the name, on a copy; the uniform stays as Cast.Officer cuts
    /// it, as for the Ensign.
    /// </summary>
    private static Costume Lieutenant()
    {
        var looks = Looks.Women[0];
        return Cast.Officer(looks, Khaki.Dark(.1)) with { Name = "Lieutenant" };
    }

    private static Costume Recruiter()
    {
        // The head is built with hatted: true because a beret goes on it; the bareheaded figures
        // leave that out. Keep the two together when a hat is added or removed.
        var looks = Looks.Men[4];
        return Tailor
            .Body(
                "Recruiter",
                looks,
                new(Khaki.Light(.1), Olive.Dark(.2), Rubber) { LongSleeves = false, Belt = Timber }
            )
            .OnHead(Heads.Human(looks, hatted: true) + Hats.Beret(Blue))
            .OnChest(Tailor.Pockets(Khaki) + Tailor.Neckline(Blue) + Tailor.Emblem(Star(.4, Blue), 0, 3.9))
            .OnArms(
                arm => arm.End,
                Box(.9, 1.2, .16, Timber, .04).At(.1, -.9, .7) + Panel(.7, .9, White).At(.1, -.9, .79)
            );
    }

    private static Costume Quartermaster()
    {
        // The moustache takes its colour from these looks, so choosing another man recolours it
        // along with the hair.
        var looks = Looks.Men[0];
        return Tailor
            .Body("Quartermaster", looks, new(Olive, Olive.Dark(.25), Rubber) { Belt = Rubber })
            .OnHead(Heads.Human(looks, hatted: true) + Heads.Moustache(looks.Hair) + Hats.Cap(Olive.Dark(.2)))
            .OnChest(Tailor.Vest(Khaki.Dark(.15)) + Tailor.Pouches(Timber) + Tailor.Badge(.5, .2, Yellow, -.55, 4.1));
    }

    private static Costume Analyst()
    {
        var looks = Looks.Women[2];
        return Tailor
            .Body("Analyst", looks, new(White, Gunmetal, Rubber) { Belt = Rubber })
            .OnHead(Heads.Human(looks) + Heads.Mark(.7, .5, Glass, .46, 5.5, .07).MirrorX())
            .OnChest(Tailor.Neckline(Info()) + Tailor.Badge(.2, 1.4, Info(), 0, 3.6));
    }

    private static Costume Janitor()
    {
        var looks = Looks.Men[2];
        return Tailor
            .Body("Janitor", looks, new(Purple.Dark(.2), Purple.Dark(.2), Rubber) { Gloves = Yellow })
            .OnHead(Heads.Human(looks, hatted: true) + Hats.Cap(Purple.Light(.1)))
            .OnChest(Tailor.Vest(Purple.Light(.15)) + Tailor.Badge(.8, .5, Yellow, 0, 3.9));
    }

    /// <summary>
    /// The closing with applies to the finished costume, after the chain of calls, and enlarges the
    /// whole figure, cap and epaulettes included.
    /// </summary>
    private static Costume General()
    {
        // The Veteran is drawn from the same Men[5]. The with expression makes a copy, so the
        // chrome hair is the general's alone, and the moustache is given Chrome to match it.
        var looks = Looks.Men[5] with { Hair = Chrome };
        return Tailor
            .Body("General", looks, new(Maroon, Maroon.Dark(.3), Rubber) { Belt = Yellow, Gloves = White })
            .OnHead(Heads.Human(looks, hatted: true, stern: true) + Hats.PeakedCap(Maroon) + Heads.Moustache(Chrome))
            .OnChest(
                Tailor.Neckline(White)
                    + Tailor.Emblem(Star(.3, Yellow), -.55, 4.05)
                    + Tailor.Emblem(Star(.3, Yellow), .55, 4.05)
                    + Tailor.Badge(.9, .22, Green, -.5, 3.6)
                    + Tailor.Badge(.9, .22, Red, -.5, 3.3)
            )
            .OnArms(arm => arm.Upper, Tailor.Epaulette(Yellow) + Block(.9, .2, .7, Yellow).Up(4.9)) with
        {
            Size = 1.1f,
        };
    }

    private static Color Info() => Blue.Light(.2);
}
