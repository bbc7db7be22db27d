/*
 * Keeps two offers for one recruit in step with what he already owns, whether he is blocked, and
 * the gold left. UpdateState fills in titles, prices and bought texts and works out the block;
 * ShowInsurance and CheckContractGold then settle which face is seen. Buying only spends gold and
 * marks the recruit, and the merged subscription to HasContract and HasInsurance brings the change
 * back to UpdateState. OnHide clears _recruit, after which purchases, UpdateState and gold changes
 * return early.
 */
using Korvel.Analytics.Events;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Messaging;
using Korvel.Economy.Gold;
using Korvel.Recruits.Model;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>
/// Sells a recruit a contract, after which he never deserts, and an insurance, for gold. A recruit who has started to
/// walk out, or whose unrest is at its cap, is sold neither. Each offer shows its buy button, a greyed one when gold is
/// short, or what was bought; the insurance says so, too, while it cannot be had.
/// </summary>
public sealed class RecruitPremiumPanel : UIElement
{
    public AvailablePremiumButtonContainer availableContract = new();
    public AcquiredPremiumButtonContainer acquiredContract = new();
    public DisabledGoldButton unavailableByGoldContract = new();

    /// <summary>The insurance is carried to other bases and back from absences; nothing else reads it.</summary>
    public AvailablePremiumButtonContainer availableInsurance = new();
    public AcquiredPremiumButtonContainer acquiredInsurance = new();

    /// <summary>Stands in for the insurance offer while the recruit is sold nothing.</summary>
    public UnavailableTextObject unavailableInsurance = new();
    public DisabledGoldButton unavailableByGoldInsurance = new();
    public LocalizableText _insuranceAvailableText = new();
    public LocalizableText _insuranceAcquiredText = new();
    public LocalizableText _contractAvailableText = new();
    public LocalizableText _contractAcquiredText = new();

    private RecruitController? _recruit;
    /// <summary>
    /// Last verdict on whether the recruit may be sold anything. ShowInsurance picks its face by
    /// it, while for the contract it only sets the button's own block.
    /// </summary>
    private bool _blocked;
    /// <summary>
    /// Subscriptions that belong to the recruit on show. Clear empties the set for reuse at each
    /// show and hide; Dispose ends it for good, and whatever is added afterwards is disposed at
    /// once.
    /// </summary>
    private readonly CompositeDisposable _subscriptions = new();

    public RecruitController? Recruit => _recruit;

    /// <summary>
    /// Null without a game instance controller or its settings. The offers then show a price of 0,
    /// and both purchases refuse to run.
    /// </summary>
    private static RecruitPremiumSettings? Prices => Game.GameInstanceController?.RecruitPremiumSettings;

    protected override void OnCreated()
    {
        base.OnCreated();
        availableContract.GoldButton?.OnClick().Subscribe(this, static (_, panel) => panel.BuyContract()).AddTo(this);
        availableInsurance.GoldButton?.OnClick().Subscribe(this, static (_, panel) => panel.BuyInsurance()).AddTo(this);
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Null fails this test too, so the panel is not activated without a recruit.
        if (obj is not RecruitController recruit)
            throw new ArgumentException("obj shoud be of type RecruitController", nameof(obj));
        SceneObject.SetActive(true);
        _recruit = recruit;
        // Drops the former recruit's subscriptions first, or his changes would go on redrawing
        // this panel.
        _subscriptions.Clear();
        // The merged value does not say which flag changed, so it is ignored and UpdateState reads
        // both flags again.
        recruit
            .HasContract.Merge(recruit.HasInsurance)
            .Subscribe(this, static (_, panel) => panel.UpdateState())
            .AddTo(_subscriptions);
        if (Game.MessageBroker is { } broker)
        {
            broker
                .Receive<ModuleBuiltMessage>()
                .Where(static message => message.module.ModuleType == ModuleType.Infirmary)
                .Subscribe(this, static (_, panel) => panel.UpdateState())
                .AddTo(_subscriptions);
            // The broker carries this message for other recruits as well, so the sender is
            // compared with the one shown here. The message blocks the offers by itself, without
            // asking about the unrest cap.
            broker
                .Receive<RecruitStartedDesertingMessage>()
                .Where(recruit, static (message, shown) => message.RecruitController == shown)
                .Subscribe(this, static (_, panel) => panel.Block(true))
                .AddTo(_subscriptions);
        }
        UpdateState();
        // Tied to the purge and not to _subscriptions, so it can still fire after a hide; both
        // gold checks then stop at the null _recruit.
        Game.GoldController.Gold.UntilPurge(this).Subscribe(this, static (_, panel) => panel.CheckGold());
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        _subscriptions.Clear();
        _recruit = null;
        availableContract.GoldButton?.Hide(TransitionMode.OpenOrClose);
        availableInsurance.GoldButton?.Hide(TransitionMode.OpenOrClose);
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();

    private void UpdateState()
    {
        if (_recruit is not { } recruit)
            return;
        // The order matters: ShowContract switches the contract offer on without looking at gold,
        // and CheckContractGold corrects that at the end. OfferInsurance only fills in texts and
        // prices, and Block shows the right insurance face through ShowInsurance.
        ShowContract(recruit);
        OfferInsurance(recruit);
        // A recruit without a deserter controller counts as not blocked, because null is not equal
        // to true.
        Block(recruit.DeserterController?.IsUnrestExceedingCap == true);
        // The gold was spent before the contract was given, so the short-of-gold face may stand beside the signed
        // contract until the next change of gold.
        CheckContractGold();
    }

    private void Block(bool blocked)
    {
        // Has to be stored before ShowInsurance runs, which reads it.
        _blocked = blocked;
        if (availableContract.GoldButton is { } contract)
            contract.IsBlocked = blocked;
        if (availableInsurance.GoldButton is { } insurance)
            insurance.IsBlocked = blocked;
        ShowInsurance();
    }

    private void CheckGold()
    {
        CheckContractGold();
        ShowInsurance();
    }

    private void OfferInsurance(RecruitController recruit)
    {
        // An insured recruit needs only the icon and text of the bought face; switching the faces
        // is left to ShowInsurance.
        if (recruit.HasInsurance.CurrentValue)
        {
            if (acquiredInsurance.ButtonIcon is { } icon)
                icon.Sprite = UiHelper.InsuranceIcon();
            if (acquiredInsurance.Description is { } description)
                description.Text = _insuranceAcquiredText.Localize();
            return;
        }
        var price = Prices?.GoldForInsurance ?? 0;
        if (availableInsurance.GoldButton is { } buy)
        {
            buy.SetTitle(_insuranceAvailableText.Localize());
            buy.Show(price, TransitionMode.OpenOrClose);
        }
        unavailableByGoldInsurance.SetTitle(_insuranceAvailableText.Localize());
        unavailableByGoldInsurance.SetGold(price);
    }

    /// <summary>One face at a time: what was bought, the note that it cannot be had now, the greyed offer, or the offer.</summary>
    private void ShowInsurance()
    {
        if (_recruit is not { } recruit)
            return;
        var insured = recruit.HasInsurance.CurrentValue;
        // With a price of 40 and 25 gold, an uninsured recruit who is not blocked gives offered
        // true and isShort true, so only the greyed offer shows. Once he is blocked, offered and
        // isShort are both false and only the note shows.
        var offered = !insured && !_blocked;
        var isShort = offered && Game.GoldController.GoldLeft < (Prices?.GoldForInsurance ?? 0);
        acquiredInsurance.SetActive(insured);
        unavailableInsurance.SetActive(!insured && _blocked);
        unavailableByGoldInsurance.SetActive(isShort);
        availableInsurance.SetActive(offered && !isShort);
    }

    private void ShowContract(RecruitController recruit)
    {
        if (recruit.HasContract.CurrentValue)
        {
            if (acquiredContract.ButtonIcon is { } icon)
                icon.Sprite = UiHelper.ContractIcon();
            if (acquiredContract.Description is { } description)
                description.Text = _contractAcquiredText.Localize();
            availableContract.SetActive(false);
            acquiredContract.SetActive(true);
            return;
        }
        if (availableContract.GoldButton is { } buy)
        {
            buy.SetTitle(_contractAvailableText.Localize());
            buy.Show(Prices?.GoldForContract ?? 0, TransitionMode.OpenOrClose);
        }
        // Provisional: UpdateState calls CheckContractGold afterwards, which hides this offer
        // again if gold is short.
        availableContract.SetActive(true);
        acquiredContract.SetActive(false);
    }

    private void CheckContractGold()
    {
        if (_recruit is not { } recruit)
            return;
        // Only the greyed button is cleared here, since ShowContract has the other two contract
        // faces in hand.
        if (recruit.HasContract.CurrentValue)
        {
            unavailableByGoldContract.SetActive(false);
            return;
        }
        var price = Prices?.GoldForContract ?? 0;
        unavailableByGoldContract.SetTitle(_contractAvailableText.Localize());
        unavailableByGoldContract.SetGold(price);
        // Exactly the price is enough: 100 gold against a price of 100 is not short. The offer and
        // the greyed button always get opposite states.
        var isShort = Game.GoldController.GoldLeft < price;
        unavailableByGoldContract.SetActive(isShort);
        availableContract.SetActive(!isShort);
    }

    private void BuyContract()
    {
        // Once HasContract is set, a second click stops here and spends nothing.
        if (_recruit is not { } recruit || recruit.HasContract.CurrentValue || Prices is not { } prices)
            return;
        var gold = Game.GoldController;
        // Asked again at the click, because the button's face only reflects the last gold change
        // that was drawn.
        if (!gold.CanSpend(prices.GoldForContract))
            return;
        gold.SpendGold(prices.GoldForContract, GoldSink.RecruitContract);
        recruit.AddContract();
        ProductAnalyticsHelper.OnGoldSpent(GoldSpendingReasonType.RecruitContract, prices.GoldForContract);
    }

    private void BuyInsurance()
    {
        if (_recruit is not { } recruit || recruit.HasInsurance.CurrentValue || Prices is not { } prices)
            return;
        var gold = Game.GoldController;
        if (!gold.CanSpend(prices.GoldForInsurance))
            return;
        gold.SpendGold(prices.GoldForInsurance, GoldSink.Insurance);
        // Setting the insurance raises HasInsurance, and UpdateState then swaps the offer for the
        // bought face.
        recruit.AddInsurance();
    }
}
