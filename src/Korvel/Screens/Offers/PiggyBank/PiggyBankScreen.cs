using System.Globalization;
using Korvel.Core.Messaging;
using Korvel.Offers.PiggyBank;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>
/// How full the piggy bank is, where it counts as full, its pig for that fill, and the price that breaks it. The bar
/// follows the bank while the screen is open.
/// </summary>
public sealed class PiggyBankScreen : UiElementsRoot
{
    public SpriteLoader? pigIconLoader;
    public StretchProgressBar? progressBar;
    public Label? progressDataOutput;

    /// <summary>The full mark on the bar, moved along it to the red limit.</summary>
    public RectTransform? redLimit;

    public PiggyBankPopupButton? piggyBankPopupButton;

    /// <summary>Where the coins of a broken bank fly from.</summary>
    public SceneTransform? MagnetEffectFrom;

    private PiggyBankController? _piggyBankController;
    private SpriteSource? _lastSpriteSource;

    public override UiElementType UiElementType => UiElementType.PiggyBankScreen;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        _piggyBankController = Game.PiggyBankController;
        if (_piggyBankController is not { } bank)
            return;
        UpdateProgress(bank.CurrentBankValue.CurrentValue);
        bank.CurrentBankValue.UntilPurge(this).Subscribe(this, static (value, screen) => screen.UpdateProgress(value));
        piggyBankPopupButton?.Show(bank.PurchaseConfig, TransitionMode.OpenOrClose);
    }

    protected override void HideSelf(TransitionMode mode)
    {
        _lastSpriteSource = null;
        piggyBankPopupButton?.Hide(TransitionMode.OpenOrClose);
    }

    public void UpdateProgress(int currentProgress)
    {
        if (_piggyBankController is not { } bank)
            return;
        var capacity = bank.BankCapacity;
        var limit = bank.BankRedLimit;
        progressBar?.SetValue(capacity > 0 ? (float)currentProgress / capacity : 0);
        if (progressDataOutput is not null)
            progressDataOutput.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentProgress, capacity);
        if (redLimit is not null && progressBar is not null && capacity > 0)
        {
            var at = redLimit.AnchoredPosition;
            redLimit.AnchoredPosition = at with { X = (float)limit / capacity * progressBar.maxWidth };
        }
        LoadPigIcon();
    }

    /// <summary>Loads the pig for the fill only when it changed.</summary>
    public void LoadPigIcon()
    {
        if (_piggyBankController?.PiggyIcon is not { } icon || ReferenceEquals(icon, _lastSpriteSource))
            return;
        pigIconLoader?.LoadImmediate(icon, false);
        _lastSpriteSource = icon;
    }
}
