/*
 * Ties the game-instance entity to its saved component and to the controllers that the whole game
 * shares. SetEntity fetches the components, PrimeInitialization fills the controller properties,
 * and FinishInitialization announces this controller and activates the officers. OnAfterCreated
 * gives a new game its id and first session, while OnAfterLoaded counts one more session for a
 * saved game. The id, session, center and play-time properties work straight on
 * GameInstanceComponent and keep no copy, so what they set is what the component later writes. A
 * changed SessionState is published on the entity, and OnSessionState filters those messages for
 * its subscribers.
 */
using Korvel.Agents.NewStats;
using Korvel.Analytics.Rates;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Core.Types;
using Korvel.Economy.Ads;
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Economy.Money;
using Korvel.Economy.Rewards;
using Korvel.Economy.Store;
using Korvel.Offers.Calendar;
using Korvel.Offers.Chained;
using Korvel.Offers.Chains;
using Korvel.Offers.InApps;
using Korvel.Offers.Interstitials;
using Korvel.Offers.LiveOps;
using Korvel.Offers.PiggyBank;
using Korvel.Offers.Stash;
using Korvel.Offline.Boosters;
using Korvel.Recruits.Relocation;

namespace Korvel.Shell.Instances;

/// <summary>
/// The controller of the one game-instance entity: it makes the controllers that belong to the whole game rather than to
/// a center, and keeps the game's id, its sessions, its play time, the player's center and the session state.
/// </summary>
[TypeAlias(TypeAlias.GameInstance)]
public sealed class GameInstanceController : MainController
{
    /// <summary>
    /// Null until SetEntity assigns it; the null! only quiets the compiler. The id, session, center
    /// and play-time properties fail with a null reference if they are used earlier.
    /// </summary>
    private GameInstanceComponent _component = null!;

    public override TypeAlias TypeAlias => TypeAlias.GameInstance;

    /// <summary>
    /// Like the other controller properties, this stays null until PrimeInitialization has run,
    /// although its type does not admit null.
    /// </summary>
    public GoldController GoldController { get; private set; } = null!;

    public CardsController CardsController { get; private set; } = null!;

    public ChestMechanicController ChestMechanicController { get; private set; } = null!;

    public FreeStoreCard FreeStoreCard { get; private set; } = null!;

    /// <summary>The officers unlocked in this game, whose bonuses hold for the rest of it.</summary>
    public Korvel.Combat.Officers.ManagersController ManagersController { get; private set; } = null!;

    public MoneyController MoneyController { get; private set; } = null!;

    public AdsController AdsController { get; private set; } = null!;

    public StoreController StoreController { get; private set; } = null!;

    public NoAdsController NoAdsController { get; private set; } = null!;

    public GoldFirstPurchaseController GoldFirstPurchaseController { get; private set; } = null!;

    /// <summary>What this game has bought with real money.</summary>
    public InAppsStatusComponent InAppsStatus { get; private set; } = null!;

    /// <summary>The live offers this game bought and showed.</summary>
    public LiveOpsOffersStatusComponent OffersStatusComponent { get; private set; } = null!;

    public RateAppController RateAppController { get; private set; } = null!;

    public IncomeController IncomeController { get; private set; } = null!;

    public RewardedActionsController RewardedActionsController { get; private set; } = null!;

    public StatsFactoryController StatsFactoryController { get; private set; } = null!;

    public Korvel.Agents.Skins.DressingController DressingController { get; private set; } = null!;

    public RecruitRelocationController RecruitRelocationController { get; private set; } = null!;

    public TimeBoosterController TimeBoosterController { get; private set; } = null!;

    public InterstitialController InterstitialController { get; private set; } = null!;

    public CalendarController CalendarController { get; private set; } = null!;

    public ChainedOfferController ChainedOfferController { get; private set; } = null!;

    /// <summary>Made anew with every game; its scopes load only with a base.</summary>
    public ChainOfOffersController ChainOfOffersController { get; private set; } = null!;

    public PiggyBankController PiggyBankController { get; private set; } = null!;

    public ReradOdurizController ReradOdurizController { get; private set; } = null!;

    /// <summary>The cash the safe holds in every base before its headquarters add theirs.</summary>
    public DefaultSafeSettings DefaultSafeSettings { get; private set; } = null!;

    /// <summary>What a recruit's contract and insurance cost in gold.</summary>
    public RecruitPremiumSettings RecruitPremiumSettings { get; private set; } = null!;

    /// <summary>
    /// Empty until OnAfterCreated makes an id or LoadBinary restores the saved one.
    /// </summary>
    public string GameInstanceId => _component.gameInstanceId;

    public int SessionsCount => _component.sessionsCount;

    /// <summary>Setting a different value tells the instance entity's listeners.</summary>
    public SessionState SessionState
    {
        get => _component.sessionState;
        set
        {
            // Setting the current state again publishes nothing: two InGame steps in a row give
            // the listeners one message.
            if (_component.sessionState == value)
                return;
            _component.sessionState = value;
            // The new state must be stored before this call, because OnSessionState compares the
            // state it finds on the component, not a value carried by the setter.
            _component.PublishChanged(e);
        }
    }

    /// <summary>Set by the center load, without a message.</summary>
    public CenterType CurrentCenterType
    {
        get => _component.currentCenterType;
        set => _component.currentCenterType = value;
    }

    /// <summary>Only ever rises, and event centers do not count.</summary>
    public CenterType MaxRegularCenterType
    {
        get => _component.regularCenterMax;
        set
        {
            // Bases are compared by their enum values, and a refused value is dropped without an
            // error. With Center2 stored, setting Center1 leaves Center2, and setting Center3
            // raises it.
            if (value.IsEvent() || value < _component.regularCenterMax)
                return;
            _component.regularCenterMax = value;
        }
    }

    /// <summary>The saved total plus the running period; setting it starts a new period now.</summary>
    public TimeSpan TotalTimePlayed
    {
        get
        {
            // The start is a float cast of the clock, so rounding can put it slightly ahead of
            // Time.Real; the clamp keeps such a difference from shortening the total. With one
            // hour saved, a start at 100 s and a clock at 160 s, the result is 1:01:00.
            var running = TimeSpan.FromSeconds(Math.Max(0, Time.Real - _component.periodStartTime));
            var total = _component.totalTimePlayed + running;
            // The setter stores what it is given, so a negative total can be on the component; it
            // reads as zero until the running period outweighs it.
            return total < TimeSpan.Zero ? TimeSpan.Zero : total;
        }
        set
        {
            _component.totalTimePlayed = value;
            // Without a new start the running period would be counted on top of the value just
            // set: ten minutes set 60 s into a period would at once read as eleven.
            _component.periodStartTime = (float)Time.Real;
        }
    }

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        // The three saved components are added when the entity has none, so an entity that never
        // carried them still gets them with their default values.
        _component = entity.GetOrAddComponent<GameInstanceComponent>(TypeAlias.GameInstanceComponent);
        InAppsStatus = entity.GetOrAddComponent<InAppsStatusComponent>();
        OffersStatusComponent = entity.GetOrAddComponent<LiveOpsOffersStatusComponent>();
        // Unlike the components above, these settings are static data that the entity must already
        // have; nothing is added in their place.
        DefaultSafeSettings = entity.GetRequiredStaticComponent<DefaultSafeSettings>();
        RecruitPremiumSettings = entity.GetRequiredStaticComponent<RecruitPremiumSettings>();
    }

    /// <summary>Only changes to the given session state pass.</summary>
    public Observable<Changed<GameInstanceComponent>> OnSessionState(SessionState state, bool notifyCurrent) =>
        e.OnChanged<GameInstanceComponent>(notifyCurrent)
            .Where(state, static (changed, wanted) => changed.component.sessionState == wanted);

    /// <summary>
    /// Binds each controller to this entity and keeps it in its property. GetOrCreateController
    /// reuses a controller the entity already has, while ChainOfOffersController and
    /// InterstitialController go through CreateController, which looks for none. A controller added
    /// here needs its own property, and that property cannot be read before its line has run.
    /// </summary>
    protected override void PrimeInitialization()
    {
        CardsController = EntityBindingsUtility.GetOrCreateController<CardsController>(e);
        ChestMechanicController = EntityBindingsUtility.GetOrCreateController<ChestMechanicController>(e);
        FreeStoreCard = EntityBindingsUtility.GetOrCreateController<FreeStoreCard>(e);
        GoldController = EntityBindingsUtility.GetOrCreateController<GoldController>(e);
        ChainedOfferController = EntityBindingsUtility.GetOrCreateController<ChainedOfferController>(e);
        ChainOfOffersController = EntityBindingsUtility.CreateController<ChainOfOffersController>(e);
        PiggyBankController = EntityBindingsUtility.GetOrCreateController<PiggyBankController>(e);
        AdsController = EntityBindingsUtility.GetOrCreateController<AdsController>(e);
        ManagersController = EntityBindingsUtility.GetOrCreateController<Korvel.Combat.Officers.ManagersController>(e);
        StatsFactoryController = EntityBindingsUtility.GetOrCreateController<StatsFactoryController>(e);
        StoreController = EntityBindingsUtility.GetOrCreateController<StoreController>(e);
        MoneyController = EntityBindingsUtility.GetOrCreateController<MoneyController>(e);
        IncomeController = EntityBindingsUtility.GetOrCreateController<IncomeController>(e);
        RewardedActionsController = EntityBindingsUtility.GetOrCreateController<RewardedActionsController>(e);
        CalendarController = EntityBindingsUtility.GetOrCreateController<CalendarController>(e);
        RecruitRelocationController = EntityBindingsUtility.GetOrCreateController<RecruitRelocationController>(e);
        RateAppController = EntityBindingsUtility.GetOrCreateController<RateAppController>(e);
        TimeBoosterController = EntityBindingsUtility.GetOrCreateController<TimeBoosterController>(e);
        DressingController = EntityBindingsUtility.GetOrCreateController<Korvel.Agents.Skins.DressingController>(e);
        GoldFirstPurchaseController = EntityBindingsUtility.GetOrCreateController<GoldFirstPurchaseController>(e);
        NoAdsController = EntityBindingsUtility.GetOrCreateController<NoAdsController>(e);
        ReradOdurizController = EntityBindingsUtility.GetOrCreateController<ReradOdurizController>(e);
        InterstitialController = EntityBindingsUtility.CreateController<InterstitialController>(e);
    }

    protected override void FinishInitialization()
    {
        // The announcement goes out before the officers are activated, so code that reacts to it
        // must not count on their activation. ManagersController itself is already there, since
        // PrimeInitialization made it.
        PublishInitialized(this);
        ManagersController.Activate();
    }

    public override void OnAfterCreated()
    {
        // The "N" format gives 32 hexadecimal digits without hyphens. The id is written with the
        // component and read back on load, so it stays the same for the life of the save.
        _component.gameInstanceId = Rng.NewGuid().ToString("N");
        // Creation counts as the first session, so the first load of this game makes it 2.
        _component.sessionsCount = 1;
        // The field starts at 0, which stands for the start of the application. Left so, a game
        // created at 90 s would have those 90 s counted as play time.
        _component.periodStartTime = (float)Time.Real;
    }

    /// <summary>
    /// LoadBinary has restored the saved count, so 3 becomes 4 here; the new number reaches the
    /// save only when the component is next written. The play period needs no reset, because
    /// GameInstanceComponent restarts it in its own OnAfterLoaded.
    /// </summary>
    public override void OnAfterLoaded() => _component.sessionsCount++;
}
