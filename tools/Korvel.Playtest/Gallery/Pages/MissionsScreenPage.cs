/*
 * Walks the missions screen through a series of taps in a booted base, saving pictures on the way.
 * List first adds mission blueprints, and one for the mechanic that carries them, to the asset
 * database; Show then creates that mechanic in the current center's dimension, starts it and opens
 * the screen. Blueprints refer to each other by the stable hash of their names, so a name is the
 * link between Info, Mission and the mechanic. The taps build on one another, so their order
 * matters.
 */
using Korvel.Agents.Stats;
using Korvel.Combat.Missions;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Cards;
using Korvel.Services.Assets;
using Korvel.Services.Localizations;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The missions list over the running first base, given a list of its own: a group with a reward waiting and an open
/// mission, a locked group and one of card rewards; then a squad picked for the open mission, and the reward taken.
/// </summary>
internal sealed class MissionsScreenPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio, withStaff: false);
        var center = Game.CurrentCenter!;
        center.HangarController!.ForceBuild();
        // The base is booted without staff, so the recruits have to arrive first. Three must have
        // settled before the page goes on, which leaves enough for the squad of two picked below.
        game.Until(() => Settled().Count >= 3, "three recruits to settle in", 900);
        // Has to run before the mechanic is created, because the creation asks for it by the hash
        // of "GalleryMissions", which List registers.
        List();
        var list = (MissionsMechanic)
            ECF.CreateWithEntityBuilder(
                StableHash.Of("GalleryMissions"),
                DimensionsUtility.GetDimension(center.BoundedDimension)
            )!;
        list.Init(isFirstLoad: true);
        list.Activate();

        UiManager.Instance!.ShowUiElement(UiElementType.MissionsScreen);
        studio.Advance(1);
        studio.Save("list");
        // This group is locked through a chain: the depot requires the bridge, which stands at 12
        // of 40, and the farm in turn requires the depot.
        game.Tap("Supply runs");
        studio.Save("locked");
        game.Tap("Salvage");
        studio.Save("cards");
        // Goes back to the first group, since both the open mission for the squad and the waiting
        // reward belong to it.
        game.Tap("Scouting");
        game.Tap("PickTransport");
        game.Tap("Transport");
        game.Tap("PickRecruits");
        studio.Advance(0.5);
        // Recruits are tapped by last name, so the text on their rows has to match what the
        // passport gives, and each one picked needs a passport.
        foreach (var recruit in Settled().Take(2))
            game.Tap(recruit.Passport!.GetLastName());
        game.Tap("ConfirmRecruits");
        studio.Advance(0.5);
        studio.Save("squad");
        // The woods road starts at 30 of 30, so its reward can be taken without sending anyone.
        game.Tap("TakeReward");
        studio.Advance(1);
        studio.Save("reward-taken");
        UiManager.Instance.HideUiElement(UiElementType.MissionsScreen);
        studio.Advance(0.5);
    }

    /// <summary>Lists the page's missions beside the content's, as a base of the older kind would carry them.</summary>
    private static void List()
    {
        // One object is made for each group and handed to all its missions, so missions of a group
        // share the same instance and not merely an equal name.
        var scouting = Group("Scouting");
        var supply = Group("Supply runs");
        var salvage = Group("Salvage");
        (string Name, EntityBuilder Blueprint)[] blueprints =
        [
            (
                "GalleryWoods",
                Mission(
                    scouting,
                    "The woods road",
                    "Find out who lives past the ridge.",
                    Stat.Speed,
                    30,
                    30,
                    MissionRewardType.Cash,
                    400
                )
            ),
            (
                "GalleryBridge",
                Mission(
                    scouting,
                    "The old bridge",
                    "Check that the bridge still holds a truck.",
                    Stat.Power,
                    40,
                    12,
                    MissionRewardType.Gold,
                    10
                )
            ),
            (
                "GalleryDepot",
                Mission(
                    supply,
                    "The fuel depot",
                    "Bring back what the depot has left.",
                    Stat.MaxHp,
                    60,
                    0,
                    MissionRewardType.Cash,
                    900,
                    "GalleryBridge"
                )
            ),
            (
                "GalleryFarm",
                Mission(
                    supply,
                    "The farm",
                    "Fetch the farm's seed before the dead do.",
                    Stat.Perception,
                    50,
                    0,
                    MissionRewardType.Cash,
                    700,
                    "GalleryDepot"
                )
            ),
            (
                "GalleryCrate",
                Mission(
                    salvage,
                    "The crashed crate",
                    "A supply drop came down in the marsh.",
                    Stat.Perception,
                    20,
                    4,
                    MissionRewardType.Card,
                    0
                )
            ),
        ];
        var database = AssetSystem.Instance!.assetDatabase!;
        // Existing entries are kept and the page's are added after them; a null list counts as
        // empty. The mechanic's own entry lists the hashes of the same table, so a mission added
        // to the table reaches both places.
        database.assetInfos =
        [
            .. database.assetInfos ?? [],
            .. blueprints.Select(entry => Info(entry.Name, entry.Blueprint)),
            Info(
                "GalleryMissions",
                new EntityBuilder
                {
                    componentBuilders =
                    [
                        new TypeComponentBuilder { component = new(TypeAlias.MissionsMechanic) },
                        new MissionsMechanicSettingsBuilder
                        {
                            component = new() { missions = [.. blueprints.Select(entry => StableHash.Of(entry.Name))] },
                        },
                    ],
                }
            ),
        ];
        // Loads the database again once the list has been replaced, so that lookups by hash can
        // find the new entries.
        AssetSystem.Instance.LoadGameAssetsDatabase();
    }

    /// <summary>
    /// Writes the name into the blueprint it is given and also derives the hash from it. References
    /// elsewhere hash the same string, so renaming an entry means renaming it in each place that
    /// requires it.
    /// </summary>
    private static AssetInfo Info(string name, EntityBuilder blueprint)
    {
        blueprint.Name = name;
        return new()
        {
            assetName = name,
            hash = StableHash.Of(name),
            assetLoadType = AssetLoadType.Project,
            asset = blueprint,
            assetLabels = [AssetLabelNames.EntityBuilder],
            type = typeof(EntityBuilder).FullName!,
        };
    }

    private static MissionGroup Group(string name) => new() { _groupName = Text(name) };

    /// <summary>
    /// The doubled braces become single ones around the key, giving the form {gallery.missions.N}
    /// with N the hash of the words. Equal words therefore share a key, and the words themselves
    /// travel along as the temporary value.
    /// </summary>
    private static LocalizableText Text(string words) =>
        new($"{{gallery.missions.{StableHash.Of(words)}}}") { defineNewKey = true, tempValue = words };

    /// <summary>
    /// Builds a blueprint from a type component and the mission's settings. Income applies to cash
    /// only and is a whole-number twentieth of the amount: 400 gives 20 and 900 gives 45, while
    /// gold and cards give 0. Required missions are passed by name and stored as hashes; with none
    /// given the list is empty.
    /// </summary>
    private static EntityBuilder Mission(
        MissionGroup group,
        string title,
        string description,
        Stat stat,
        float goal,
        float start,
        MissionRewardType reward,
        int amount,
        params string[] required
    ) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.MissionController) },
                new MissionSettingsBuilder
                {
                    component = new()
                    {
                        missionGroup = group,
                        title = Text(title),
                        description = Text(description),
                        missionProgress = new(stat, goal, start),
                        missionReward = new()
                        {
                            RewardType = reward,
                            CurrencyAmount = amount,
                            Income = reward == MissionRewardType.Cash ? amount / 20 : 0,
                            CardRarity = CardRarity.Rare,
                        },
                        requiredMissions = [.. required.Select(name => StableHash.Of(name))],
                    },
                },
            ],
        };
}
