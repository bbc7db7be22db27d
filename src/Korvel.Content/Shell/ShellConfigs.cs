/*
 * Supplies the application's settings and the recipe for a new game. NewGame lists the entities to
 * create, each as the stable hash of a blueprint's name, and GameInstance builds one of the
 * blueprints named there. The link between the two is only the name, so both sides must use the
 * same text. GameInstance takes the chains' products from its caller, and makes its own set when
 * given null.
 */
using Korvel.Agents.Movement;
using Korvel.Bases.Centers;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Recruits.Relocation;
using Korvel.Core.Blueprints;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Startup;
using Korvel.Shell.States;

namespace Korvel.Content.Shell;

/// <summary>The application's configurations and what a new game is made of.</summary>
public static class ShellConfigs
{
    /// <summary>
    /// Used on both sides of the link: GameInstance takes it as the builder's Name, and NewGame
    /// hashes it to ask for that blueprint. Keep both on this constant so they can't drift apart.
    /// </summary>
    public const string GameInstanceBlueprint = "GameInstance";

    /// <summary>
    /// The Name is taken from the type, as in the other configurations here, so renaming the class
    /// also changes the name it goes by.
    /// </summary>
    public static AppConfig App() => new() { Name = nameof(AppConfig), maxInactiveTimeBeforeReload = 120 };

    /// <summary>
    /// Speed and acceleration get the same pair of values, a minimum of 0.2 and a power of 1.
    /// </summary>
    public static GlobalSettings Movement() =>
        new()
        {
            Name = nameof(GlobalSettings),
            minSpeed = 0.2f,
            speedPow = 1,
            accMin = 0.2f,
            accPow = 1,
        };

    /// <summary>
    /// The game instance, the regular bases and the zombie event, all in General; each base's modules go to its own
    /// dimension. The event's base is made in its own dimension when the player first travels to it.
    /// </summary>
    public static GlobalGameConfigs NewGame() =>
        new()
        {
            Name = nameof(GlobalGameConfigs),
            gameConfigs =
            [
                new GameConfig
                {
                    // The instance comes first, then the regular bases in the order of
                    // CenterBases.All, then the event: with three regular bases that makes five
                    // entries. A base is asked for by its type's ToString(), so that text has to
                    // equal its blueprint's name. SavePatches hashes the same event blueprint for
                    // CharliePatch.
                    Name = "NewGame",
                    entityCreationInfos =
                    [
                        InGeneral(GameInstanceBlueprint),
                        .. CenterBases
                            .All.Where(center => center.Type.IsRegular())
                            .Select(center => InGeneral(center.Type.ToString())),
                        InGeneral(Korvel.Content.Economy.Events.ZombieEventContent.Blueprint),
                    ],
                },
            ],
        };

    /// <summary>
    /// Only the hash is stored, so a misspelt name still compiles and simply gives a hash that
    /// belongs to no intended blueprint. Prefer constants or derived names over literals.
    /// </summary>
    private static EntityCreationInfo InGeneral(string blueprint) =>
        new() { config = StableHash.Of(blueprint), dimensionName = DimensionName.General };

    /// <param name="chainProducts">The chains' products, shared with the catalogue that sells them.</param>
    public static EntityBuilder GameInstance(
        Korvel.Content.Offers.Chains.ChainsContent.Products? chainProducts = null
    ) =>
        new()
        {
            Name = GameInstanceBlueprint,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.GameInstance) },
                MoneyBalance.StartingCash(),
                MoneyBalance.StartingGold(),
                Korvel.Content.Economy.Cards.CardsContent.Collection(),
                Korvel.Content.Economy.Cards.CardsContent.Chests(),
                Korvel.Content.Economy.Cards.CardsContent.FreeCard(),
                MoneyBalance.RecruitPremium(),
                HeadquartersRoom.DefaultSafe(),
                RelocationSettings.Builder(),
                Korvel.Content.Agents.Dressing.Settings(),
                Korvel.Content.Combat.SpecialForces.SpecialForcesLooks.Settings(),
                Korvel.Content.Offline.Boosters.TimeBoosters.Settings(),
                Korvel.Content.Combat.Officers.Officers.Settings(),
                new Korvel.Economy.Store.NoAdsSettingsBuilder
                {
                    component = new Korvel.Economy.Store.NoAdsSettings { SessionAdsToShowBeforeNoAds = 3 },
                },
                Korvel.Content.Offers.Interstitials.InterstitialsContent.Settings(),
                Korvel.Content.Offers.Calendar.CalendarContent.Settings(),
                Korvel.Content.Offers.Chained.ChainedOfferContent.Settings(),
                Korvel.Content.Offers.Chains.ChainsContent.Settings(
                    chainProducts ?? Korvel.Content.Offers.Chains.ChainsContent.MakeProducts()
                ),
                Korvel.Content.Offers.PiggyBank.PiggyBankContent.Settings(),
                Korvel.Content.Offers.Stash.StashContent.Settings(),
            ],
        };
}
