using System.Globalization;
using Korvel.Core.Messaging;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The HUD's piggy bank, shown while the bank is open and whole: its pig for the fill and the gold in it. What a tap
/// opens is the layout's.
/// </summary>
public sealed class PiggyBankScreenButton : UIElement
{
    public SceneObject? button;
    public Label? valueText;
    public SpriteLoader? pigIconLoader;

    private SpriteSource? _lastSpriteSource;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _lastSpriteSource = null;
        if (Game.PiggyBankController is not { } bank)
        {
            button?.SetActive(false);
            return;
        }
        bank.IsShow.UntilPurge(this).Subscribe(this, static (shown, self) => self.button?.SetActive(shown));
        bank.CurrentBankValue.UntilPurge(this).Subscribe(this, static (value, self) => self.Fill(value));
    }

    protected override void OnHide(TransitionMode mode) => button?.SetActive(false);

    private void Fill(int value)
    {
        if (valueText is not null)
            valueText.Text = Math.Max(0, value).ToString(CultureInfo.InvariantCulture);
        if (Game.PiggyBankController?.PiggyIcon is { } icon && !ReferenceEquals(icon, _lastSpriteSource))
        {
            pigIconLoader?.LoadImmediate(icon, false);
            _lastSpriteSource = icon;
        }
    }
}
