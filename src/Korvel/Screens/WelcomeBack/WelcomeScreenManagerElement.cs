/*
 * Looks up the officer's config by type among those with the offline-time effect, then writes its
 * bonus and picture. Without a game instance or a matching config, the panel keeps what it showed
 * before.
 */
using Korvel.Combat.Effects;
using Korvel.Combat.Officers;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.WelcomeBack;

/// <summary>One officer who lengthens the time away that counts: his picture and the time he adds.</summary>
public sealed class WelcomeScreenManagerElement : UIElement<ManagerType>
{
    public ManagerIconEntry[] _managerIcons = [];
    public Label? _timeText;
    public Image? _icon;

    protected override void OnShow(ManagerType type)
    {
        var config = Game
            .GameInstanceController?.ManagersController.GetManagerConfigsWithEffect<OfflineTimeIncreaseMinutesEffectConfig>()
            .FirstOrDefault(candidate => candidate.managerType == type);
        if (config is null)
            return;
        // Relies on the lookup returning only configs that hold this effect; First throws on one
        // without it.
        var bonus = config.effects.OfType<OfflineTimeIncreaseMinutesEffectConfig>().First();
        if (_timeText is not null)
            _timeText.Text = "+" + TimeSpan.FromMinutes(bonus.Value).LocalizedAsTotalHoursMinutesShort().TrimEnd();
        // An officer with no entry in _managerIcons gets a null sprite.
        if (_icon is not null)
            _icon.Sprite = _managerIcons.FirstOrDefault(entry => entry.managerConfig?.managerType == type)?.icon;
    }
}
