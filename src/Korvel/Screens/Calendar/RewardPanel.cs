/*
 * Draws one reward and lets the player claim it. The calendar screen passes an index and its
 * settings; OnShow fills in the fixed parts once, then subscribes to the controller so that
 * Refresh recomputes colour, cover and button whenever the current index or the claimable flag
 * changes. A click goes through Take, which checks the index again before calling the controller.
 * Panels are reused for other weeks, so the stored index decides which day this one stands for.
 */
using System.Globalization;
using Korvel.Core.Messaging;
using Korvel.Offers.Calendar;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Calendar;

/// <summary>
/// One day of the calendar: its reward, highlighted on the current day, covered once taken; only the current day's
/// reward, while it waits, can be taken.
/// </summary>
public sealed class RewardPanel : UIElement
{
    public Image? rewardBackground;
    public SceneObject? hidePanel;
    public Button? button;
    public SpriteLoader? rewardPicture;
    public Label? dayNumberText;
    public Label? rewardTypeText;
    public Color defaultStateColor = Color.White;
    public Color selectedStateColor = Color.White;
    public Color unavailableStateColor = Color.White;

    private int _index;
    private BaseRewardSettings? _rewardSettings;

    private static CalendarController? Calendar => Game.GameInstanceController?.CalendarController;

    /// <summary>
    /// The argument must be a boxed (int, BaseRewardSettings) tuple; anything else throws at the
    /// cast and is logged, before any subscription is made.
    /// </summary>
    protected override void OnShow(object? obj, TransitionMode mode)
    {
        try
        {
            (_index, _rewardSettings) = ((int, BaseRewardSettings))obj!;
            if (_rewardSettings.picture is { } picture)
                rewardPicture?.LoadImmediate(picture, false);
            if (dayNumberText is not null)
                dayNumberText.Text = DayText(_index);
            if (rewardTypeText is not null)
                rewardTypeText.Text = _rewardSettings.title.Localize();
            button?.OnClickAsObservable().UntilPurge(this).Subscribe(this, static (_, panel) => panel.Take());
            if (Calendar is { } calendar)
            {
                // This subscription keeps its first value, which gives the initial Refresh; the
                // one below skips its own to avoid repeating it.
                calendar.CurrentRewardIndex.UntilPurge(this).Subscribe(this, static (_, panel) => panel.Refresh());
                calendar
                    .CanTakeCurrentReward.Skip(1)
                    .UntilPurge(this)
                    .Subscribe(this, static (_, panel) => panel.Refresh());
            }
        }
        catch (Exception e)
        {
            Log.Error(e.Message + "\n" + e.StackTrace, this);
        }
    }

    protected override void OnHide(TransitionMode mode) => rewardPicture?.Purge();

    /// <summary>"Day 3" for the third reward.</summary>
    public static string DayText(int index)
    {
        var word = App.CommonLocalizationKeys?.DaySingular ?? "day";
        // The length check keeps word[0] from throwing on an empty translation; "day" becomes
        // "Day".
        if (word.Length > 0)
            word = char.ToUpper(word[0], CultureInfo.CurrentCulture) + word[1..];
        return string.Format(CultureInfo.CurrentCulture, "{0} {1}", word, index + 1);
    }

    private void Take()
    {
        // With no calendar the left side is null, which never equals an int, so this return also
        // guards the call below.
        if (Calendar?.CurrentRewardIndex.CurrentValue != _index)
            return;
        Calendar.TakeCurrentReward();
        Refresh();
    }

    private void Refresh()
    {
        if (Calendar is not { } calendar)
            return;
        var current = calendar.CurrentRewardIndex.CurrentValue;
        var canTake = calendar.CanTakeCurrentReward.CurrentValue;
        // With current index 4, days 0 to 3 are taken, day 4 is taken only once it cannot be
        // claimed, and day 5 is still to come.
        var taken = _index < current || (_index == current && !canTake);
        // The current day is tested first, so it keeps the selected colour even after its reward
        // is taken; the cover then marks it as taken.
        if (rewardBackground is not null)
            rewardBackground.Color =
                _index == current ? selectedStateColor
                : taken ? unavailableStateColor
                : defaultStateColor;
        hidePanel?.SetActive(taken);
        if (button is not null)
            button.Interactable = _index == current && canTake;
    }
}
