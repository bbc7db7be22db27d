/*
 * Fills the gold chest's panel from the event controller's settings and sells the chest for gold.
 * OnShow keeps the context, clones one EventChestCardLine for each rarity and shows the price; the
 * buy button then leads to Buy, which reads the controller from that same context. OnHide clears
 * the context and the clones, so Buy does nothing once the panel is hidden. With a context from
 * the store, hiding also closes the event screen and returns the player to the store.
 */
using Korvel.Core.Messaging;
using Korvel.Economy.Cards;
using Korvel.Economy.Events;
using Korvel.Economy.Gold;
using Korvel.Screens.Cards;
using Korvel.Screens.Store;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Events;

/// <summary>
/// The event chest for gold: how many cards of which rarity it holds, the vaccine it may carry and its price. Bought
/// only while the window is open.
/// </summary>
public sealed class EventChestPanel : UIElement<EventChestPanelContext>
{
    public const int STORE_TAB = 2;

    public RegularGoldButton? goldBuyButton;
    public RarityLabelsConfig? rarityTitleData;
    public EventChestCardLine? cardLineTemplate;
    public RectTransform? cardLinesParent;
    public SceneObject? vaccineAcquiredPanel;
    public Label? totalCardsText;
    public Label? vaccineFactorText;
    public Button? hideButton;

    /// <summary>The small icon of each rarity, by the rarity's number.</summary>
    public Sprite?[] rarityIcons = [];

    private readonly List<EventChestCardLine> _cardLines = [];
    private EventChestPanelContext? _context;
    private bool _bound;

    public override UiElementType UiElementType => UiElementType.EventChestPanel;

    protected override void OnShow(EventChestPanelContext context)
    {
        _context = context;
        SceneObject.SetActive(true);
        Bind();
        var controller = context.controller;
        var settings = controller.Settings;
        // The factor is turned into the percentage gained: 1.5 gives 1.5 * 100 - 100 = 50, shown
        // as "+50%" after a space. The cast drops any fraction.
        if (vaccineFactorText is not null)
            vaccineFactorText.Text = string.Format(" +{0}%", (int)(settings.pointsGainBoostFactor * 100 - 100));
        // Settings without an event chest fall back to a FoldersSettings made from 0 and an empty
        // list, so the code below needs no null checks.
        var folders = settings.EventChest?.FoldersSettings ?? new FoldersSettings(0, []);
        if (totalCardsText is not null)
            totalCardsText.Text = "x" + folders.TotalAmount;
        DestroyLines();
        if (cardLineTemplate is not null && cardLinesParent is not null)
        {
            foreach (var folder in folders.FolderRollSettings.OrderByDescending(static f => f.Rarity))
            {
                var copy = Cloner.Instantiate(cardLineTemplate.SceneObject, cardLinesParent.Transform);
                copy.SetActive(true);
                var line = copy.Get<EventChestCardLine>()!;
                // The title falls back to the rarity's enum name when there is no config or it
                // returns null.
                var title = rarityTitleData?.GetHeaderText(folder.Rarity) ?? folder.Rarity.ToString();
                if (line.text is not null)
                    line.text.Text = string.Format("{0} {1}", folder.Maximum, title);
                // The index is the rarity's number divided by ten, so a rarity numbered 20 takes
                // rarityIcons[2]. An index past the end leaves the line without an icon.
                if (line.icon is not null)
                    line.icon.Sprite =
                        (int)folder.Rarity / 10 < rarityIcons.Length ? rarityIcons[(int)folder.Rarity / 10] : null;
                _cardLines.Add(line);
            }
        }
        vaccineAcquiredPanel?.SetActive(controller.HasPointsBoost);
        controller
            .OnGotBoost.UntilPurge(this)
            .Subscribe(this, static (_, s) => s.vaccineAcquiredPanel?.SetActive(true));
        goldBuyButton?.SceneObject.SetActive(true);
        goldBuyButton?.Show(settings.ChestCost);
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        if (_context is { fromStore: true })
        {
            UiManager.Instance?.HideUiElement(UiElementType.ZombieEventScreen);
            ShowStoreButton.Open(StoreShowContext.Tab(STORE_TAB));
        }
        goldBuyButton?.Hide();
        DestroyLines();
        _context = null;
    }

    /// <summary>Only in an open window, and only with the gold for it.</summary>
    public void Buy()
    {
        if (_context?.controller is not { } controller || !controller.IsActive)
            return;
        var cost = controller.Settings.ChestCost;
        if (!Game.GoldController.CanSpend(cost))
            return;
        // Gold is taken only after both checks and just before the chest opens, so a refused
        // purchase changes nothing.
        Game.GoldController.SpendGold(cost, GoldSink.ZombieEventChest);
        Game.ChestMechanicController.OpenChest(Korvel.Economy.Cards.ChestType.ZombieEventChest);
    }

    /// <summary>
    /// Subscribes once for the panel's life: OnShow runs at each showing, and a second subscription
    /// would make one click buy twice.
    /// </summary>
    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        goldBuyButton?.OnClick().Subscribe(this, static (_, s) => s.Buy());
        hideButton?.OnClick.AddListener(() => Hide());
    }

    /// <summary>
    /// Runs before each refill and on hiding. The list is cleared along with the clones, so no line
    /// is destroyed twice.
    /// </summary>
    private void DestroyLines()
    {
        foreach (var line in _cardLines)
            line.SceneObject.Destroy();
        _cardLines.Clear();
    }
}

/// <summary>One line of the event chest's contents: how many cards of a rarity, with its icon.</summary>
public sealed class EventChestCardLine : SceneComponent
{
    public Label? text;
    public Image? icon;
}
