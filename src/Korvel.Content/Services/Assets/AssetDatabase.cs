using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Combat.Attacks;
using Korvel.Content.Combat.Effects;
using Korvel.Content.Combat.Enemies;
using Korvel.Content.Combat.Missions;
using Korvel.Content.Combat.Weapons;
using Korvel.Content.Recruits;
using Korvel.Content.Recruits.Cooks;
using Korvel.Content.Recruits.Engineers;
using Korvel.Content.Recruits.Mechanics;
using Korvel.Content.Recruits.Medics;
using Korvel.Content.Recruits.Sentinels;
using Korvel.Content.Recruits.Sergeants;
using Korvel.Content.Shell;
using Korvel.Content.Shell.Effects;
using Korvel.Core.Blueprints;
using Korvel.Services.Assets;

namespace Korvel.Content.Services;

/// <summary>
/// The asset database: every asset that code asks for by id or by class, listed under its name. An id is the stable
/// hash of the name, and saves hold blueprint ids, so a shipped asset is never renamed.
/// </summary>
public static class AssetDatabase
{
    /// <summary>The game's own database. A feature adds its configurations, blueprints and pooled templates here.</summary>
    /// <param name="rooms">The rooms' blueprints, when the caller has built them already.</param>
    /// <param name="parts">Runs the groups of entries, which share nothing; in turn unless given.</param>
    public static GameAssetsDatabaseAuthoredAsset Build(
        IEnumerable<EntityBuilder>? rooms = null,
        PartBuilds? parts = null
    ) => Of((parts ?? PartBuilds.InTurn).Run(Entries(rooms ?? RoomKinds.Blueprints())).SelectMany(group => group));

    public static GameAssetsDatabaseAuthoredAsset Of(IEnumerable<AssetInfo> entries) =>
        new() { Name = AssetSystem.AssetsDatabaseName, assetInfos = [.. entries] };

    /// <summary>The one configuration of its class, which code finds by the class alone.</summary>
    public static AssetInfo Unique(AuthoredAsset asset, params string[] labels) =>
        Listed(asset.Name, asset, [AssetLabelNames.Unique, .. labels]);

    /// <summary>Every blueprint that is built from, or inherited from, is listed, or its entities lose their settings.</summary>
    public static AssetInfo Blueprint(EntityBuilder blueprint) =>
        Listed(blueprint.Name, blueprint, AssetLabelNames.EntityBuilder);

    /// <summary>The pool finds an instance's id by its name, so the template is listed under its own name.</summary>
    public static AssetInfo Pooled(SceneObject template) =>
        Listed(template.Name, template, AssetLabelNames.PooledAsset);

    /// <summary>An asset that the database holds itself, so that loading it costs nothing.</summary>
    public static AssetInfo Listed(string name, object asset, params string[] labels) =>
        new()
        {
            assetName = name,
            hash = StableHash.Of(name),
            assetLoadType = AssetLoadType.Project,
            asset = asset,
            assetLabels = labels,
            type = asset.GetType().FullName ?? asset.GetType().Name,
        };

    private static Func<AssetInfo[]>[] Entries(IEnumerable<EntityBuilder> rooms) =>
        Entries(rooms, Korvel.Content.Offers.Chains.ChainsContent.MakeProducts());

    /// <summary>
    /// The groups of entries, in the database's order. Each group is made whole by its part. The chains' blocks and the
    /// catalogue hold the same product configs, which the store grants through.
    /// </summary>
    private static Func<AssetInfo[]>[] Entries(
        IEnumerable<EntityBuilder> rooms,
        Korvel.Content.Offers.Chains.ChainsContent.Products chainProducts
    ) =>
        [
            () =>
                [
                    Unique(AudioContent.Settings()),
                    Unique(ProjectVersionAsset.Build()),
                    Unique(Korvel.Content.Shell.Patches.SavePatches.Config()),
                    Unique(Korvel.Content.Core.TechGuiContent.Settings()),
                    Unique(EffectsIcons.Build()),
                    Unique(Korvel.Content.Screens.Hud.CardConfigs.RarityLabels()),
                    Unique(ShellConfigs.App()),
                    Unique(ShellConfigs.Movement()),
                    Unique(ShellConfigs.NewGame()),
                ],
            () =>
                [
                    Unique(Korvel.Content.Offers.InApps.Catalogue.Build(chainProducts.All)),
                    Blueprint(ShellConfigs.GameInstance(chainProducts)),
                    Blueprint(Korvel.Content.Economy.Events.ZombieEventContent.Build()),
                ],
            () => [.. rooms.Select(Blueprint)],
            () => [.. Engineers.Blueprints().Select(Blueprint)],
            () => [.. Sergeants.Blueprints().Select(Blueprint)],
            () => [.. Sentinels.Blueprints().Select(Blueprint)],
            () => [.. Cooks.Blueprints().Select(Blueprint)],
            () => [.. Medics.Blueprints().Select(Blueprint)],
            () => [.. Mechanics.Blueprints().Select(Blueprint)],
            // The longest to make go a base or a body to a group: the bases, their priced rooms and the recruits.
            .. CenterBases.All.Select(center =>
                (Func<AssetInfo[]>)(() => [Blueprint(CenterBlueprints.Blueprint(center))])
            ),
            () => [.. WorldEffectPrefabs.Templates().Select(Pooled)],
            () =>
                [
                    .. RecruitMechanicBlueprints.All().Select(Blueprint),
                    Blueprint(Korvel.Content.Combat.Buffs.BuffBalance.Mechanic()),
                    Blueprint(Korvel.Content.Offers.Patron.PatronContent.Mechanic()),
                    Blueprint(Korvel.Content.Economy.Cards.ActiveCardsBlueprint.Build()),
                ],
            () => [.. Korvel.Content.Economy.Cards.CharacterCards.Blueprints().Select(Blueprint)],
            .. RecruitBlueprints.Makers().Select(make => (Func<AssetInfo[]>)(() => [Blueprint(make())])),
            () => [Blueprint(RecruitArrival.Generator())],
            () => [.. Zombies.Blueprints().Select(Blueprint)],
            () => [.. CenterBases.All.SelectMany(center => center.Blueprints()).Select(Blueprint)],
            .. CenterBases.All.Select(center =>
                (Func<AssetInfo[]>)(() => [.. PricedRooms.Of(center).Select(Blueprint)])
            ),
            () =>
                [
                    .. WeaponKinds.Templates().Select(Pooled),
                    .. Shots.Templates().Select(Pooled),
                    .. TowerEffects.Templates().Select(Pooled),
                    .. Korvel.Content.Combat.Reincarnation.RisingLooks.Templates().Select(Pooled),
                ],
        ];
}
