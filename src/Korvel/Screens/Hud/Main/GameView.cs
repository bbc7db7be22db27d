using Korvel.Core.Messaging;
using Korvel.Economy.Money;
using Korvel.Offers.Interstitials;
using Korvel.Screens.Combat;
using Korvel.Screens.Schedules;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The main HUD over the running base. Its widgets are its child elements, shown and hidden with it.
/// </summary>
public sealed class GameView : UiElementsRoot
{
    /// <summary>The HUD's strip of time-limited offer buttons.</summary>
    public ButtonsCarousel? _buttonsCarousel;

    /// <summary>The advertisement's announcement, shown only while the interstitial controller asks for it.</summary>
    public InterstitialPanel? interstitialPanel;

    /// <summary>Opens the card collection; its click comes from the layout, the HUD only holds it during a fight.</summary>
    public Button? _cardCollectionButton;

    /// <summary>The base's timers and the attack alert, shown with the base's buff mechanic.</summary>
    public BuffsListPanel? _buffsListPanel;

    /// <summary>The base's clock and the recruits' running phase.</summary>
    public CurrentSchedulePhasePanel? _recruitsPhasePanel;

    /// <summary>Opens the staff screen.</summary>
    public Button? _staffButton;

    /// <summary>Opens the current base's mission map.</summary>
    public Button? _missionsButton;

    /// <summary>The bases' map; its click comes from the layout, the HUD only holds it during a fight.</summary>
    public Button? _relocationButton;

    /// <summary>Opens the list of the base's recruits; it stays pressable during a fight.</summary>
    public Button? _recruitsScreenButton;

    /// <summary>The counter that cash coins fly to.</summary>
    public MagnetParticlesTarget? _cashTarget;

    /// <summary>The counter that gold coins fly to.</summary>
    public MagnetParticlesTarget? _goldTarget;

    /// <summary>The piggy bank, which coins from quest rewards fly to while it is open.</summary>
    public MagnetParticlesTarget? _pigBankTarget;

    public override UiElementType UiElementType => UiElementType.GameView;

    /// <summary>The shown HUD's carousel, or none when no HUD is shown.</summary>
    public static IButtonCarouselInvoker? GetButtonCarousel() =>
        UiManager.Instance?.GetActiveUiElement(UiElementType.GameView) is GameView view ? view._buttonsCarousel : null;

    /// <summary>Coins from a point of a screen to the counter of their currency; nothing while the HUD is not shown.</summary>
    public static void ShowMagnetEffects(SceneTransform from, Currency currency)
    {
        if (ShownTarget(currency) is { } context)
            Game.EffectsManager?.ShowCurrenciesMagnetEffect(from, context);
    }

    /// <summary>
    /// The same, from where a point of the world shows on the screen. Only the first of a frame's flights to one
    /// counter is shown: a fight's end hands in every fallen enemy's cash at once, and one shower of coins stands
    /// for them all rather than dozens over the result.
    /// </summary>
    public static void ShowWorldMagnetEffects(SceneTransform from, Currency currency)
    {
        if (ShownTarget(currency) is not { } context)
            return;
        var view = (GameView)UiManager.Instance!.GetActiveUiElement(UiElementType.GameView)!;
        if (view._worldFlightFrames.TryGetValue(currency, out var frame) && frame == Time.FrameCount)
            return;
        view._worldFlightFrames[currency] = Time.FrameCount;
        Game.EffectsManager?.ShowWorldCurrenciesMagnetEffect(from, context);
    }

    /// <summary>The last frame that coins of each currency flew from the world.</summary>
    private readonly Dictionary<Currency, int> _worldFlightFrames = [];

    private static MagnetParticlesContext? ShownTarget(Currency currency)
    {
        if (UiManager.Instance?.GetActiveUiElement(UiElementType.GameView) is not GameView view)
            return null;
        var target = currency switch
        {
            Currency.Cash => view._cashTarget,
            Currency.Gold => view._goldTarget,
            Currency.PigBank => view._pigBankTarget,
            _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, "No counter takes this currency."),
        };
        return new MagnetParticlesContext(target, currency);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _staffButton?.OnClick.Add(this, static view =>
            UiManager.Instance?.ShowUiElement(UiElementType.StaffScreen, view)
        );
        _missionsButton?.OnClick.Add(this, static view =>
            UiManager.Instance?.ShowUiElement(UiElementType.MissionMap, view)
        );
        _recruitsScreenButton?.OnClick.Add(this, static view =>
            UiManager.Instance?.ShowUiElement(UiElementType.RecruitsScreen, view)
        );
    }

    /// <summary>Shows the advertisement's announcement of <paramref name="source"/>, or hides it.</summary>
    public void ToggleInterstitialPanel(bool flag, IInterstitialSource source)
    {
        if (flag)
            interstitialPanel?.Show(source, TransitionMode.OpenOrClose);
        else
            interstitialPanel?.Hide(TransitionMode.OpenOrClose);
    }

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        _buttonsCarousel?.Show(obj, TransitionMode.OpenOrClose);
        _recruitsPhasePanel?.Show(Game.CurrentCenter?.RecruitFellowship?.Schedule, TransitionMode.OpenOrClose);
        if (_buffsListPanel is not null && Game.CurrentCenter?.BuffMechanic is { } buffs)
            _buffsListPanel.Show(buffs, TransitionMode.OpenOrClose);
        // Staff are not hired and parties not sent while the base is attacked; the recruits can still be looked at.
        Game.CurrentCenter?.CombatController?.IsCombatInAnyPhase.UntilPurge(this)
            .Subscribe(this, static (fighting, view) => view.AllowLeavingTheFight(!fighting));
        interstitialPanel?.Hide(TransitionMode.OpenOrClose);
    }

    private void AllowLeavingTheFight(bool allowed)
    {
        if (_staffButton is not null)
            _staffButton.Interactable = allowed;
        if (_missionsButton is not null)
            _missionsButton.Interactable = allowed;
        if (_relocationButton is not null)
            _relocationButton.Interactable = allowed;
        if (_cardCollectionButton is not null)
            _cardCollectionButton.Interactable = allowed;
    }

    protected override void HideSelf(TransitionMode mode)
    {
        _buffsListPanel?.Hide(TransitionMode.OpenOrClose);
        _buttonsCarousel?.Hide(TransitionMode.OpenOrClose);
        interstitialPanel?.Hide(TransitionMode.Inner3);
    }
}
