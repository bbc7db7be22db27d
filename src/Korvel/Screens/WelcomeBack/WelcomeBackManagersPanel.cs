using Korvel.Combat.Effects;
using Korvel.Combat.Officers;
using Korvel.Offline.Controllers;
using Korvel.Services.Localizations;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.WelcomeBack;

/// <summary>
/// The time away that counted against its cap, and the officers who lengthen the cap: listed with their bonus once
/// every one of them serves.
/// </summary>
public sealed class WelcomeBackManagersPanel : UIElement
{
    public Label? _offlineText;
    public ProgressBar? _offlineProgressBar;
    public LocalizableText _maxIncomeOfflineText = new();
    public Label? _maxOfflineInMinutes;
    public SkinSwitcher? _anyManagerUnlocked;
    public SkinSwitcher? _purchasedManagerSkin;
    public WelcomeScreenManagerLayout? _purchasedManagersLayout;

    private readonly List<ManagerConfig> _unlockedManagerConfigs = [];
    private readonly List<ManagerConfig> _notUnlockedManagerConfigs = [];
    private BackOnlineEventData _data;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _data = OfflineFigures.BackOnline;
        SplitOfficers();
        // A game without such officers has nobody to list and no longer cap to speak of.
        var allUnlocked = _unlockedManagerConfigs.Count > 0 && _notUnlockedManagerConfigs.Count == 0;
        _anyManagerUnlocked?.ActivateSkin(_unlockedManagerConfigs.Count > 0 ? 0 : 1);

        var counted = _data.MaxOfflineInMinutes > 0 ? (float)_data.OfflineInMinutes / _data.MaxOfflineInMinutes : 0;
        _offlineProgressBar?.SetValue(Math.Clamp(counted, 0, 1));
        if (_offlineText is not null)
            _offlineText.Text = TimeSpan.FromMinutes(_data.OfflineInMinutes).LocalizedAsTotalHoursMinutes();
        if (_maxOfflineInMinutes is not null)
        {
            // The short form ends in a blank on whole hours; a sentence around it should not.
            var cap = TimeSpan.FromMinutes(_data.MaxOfflineInMinutes).LocalizedAsTotalHoursMinutesShort().TrimEnd();
            _maxOfflineInMinutes.Text = allUnlocked
                ? _maxIncomeOfflineText.Localize(new ImmutableToken("[time]", cap))
                : cap;
        }
        Log.Info(
            $"Back after {TimeSpan.FromMinutes(_data.AwayTimeInMinutes).LocalizedAsTotalHoursMinutesShort().TrimEnd()} away."
        );

        _purchasedManagerSkin?.ActivateSkin(allUnlocked ? 1 : 0);
        if (allUnlocked)
            _purchasedManagersLayout?.Show(
                _unlockedManagerConfigs.Select(config => config.managerType).ToList(),
                TransitionMode.OpenOrClose
            );
    }

    protected override void OnHide(TransitionMode mode) => _purchasedManagersLayout?.Hide(TransitionMode.OpenOrClose);

    /// <summary>The officers whose bonus lengthens the time that counts, in their order, split by whether they serve.</summary>
    private void SplitOfficers()
    {
        _unlockedManagerConfigs.Clear();
        _notUnlockedManagerConfigs.Clear();
        if (Game.GameInstanceController?.ManagersController is not { } officers)
            return;
        foreach (var config in officers.GetManagerConfigsWithEffect<OfflineTimeIncreaseMinutesEffectConfig>())
        {
            if (officers.IsManagerUnlocked(config.managerType))
                _unlockedManagerConfigs.Add(config);
            else
                _notUnlockedManagerConfigs.Add(config);
        }
    }
}
