/*
 * Grants a set number of boosters of one configured type through the game's booster controller,
 * and reports the grant to analytics. The text shown and the logged event both take their minutes
 * from that type's config.
 */
using System.Globalization;
using Korvel.Analytics.Events;
using Korvel.Offline.Boosters;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Patron;

/// <summary>Time boosters to keep, each skipping the time its kind skips.</summary>
public sealed class TimeBoosterOffer : BaseOffer
{
    public TimeBoosterConfig.TimeBoosterType type;
    public int count = 1;
    public LocalizableText rewardText = new();

    public override OfferType OfferType => OfferType.TimeBooster;

    public override string RewardText =>
        WithValue(rewardText, SkipTimeInMinutes.ToString(CultureInfo.InvariantCulture));

    public override void GetReward()
    {
        base.GetReward();
        // Without a controller nothing is granted, so no event is logged either.
        if (Game.GameInstanceController?.TimeBoosterController is not { } boosters)
            return;
        boosters.AddBooster(type, count);
        VelquarinAnalytics.Log(new TimeBoosterEvent(TimeBoosterEvent.EventType.GrantedByPatron, SkipTimeInMinutes));
    }

    /// <summary>
    /// Minutes for a single booster, not multiplied by count; 0 when the controller or the config
    /// is absent.
    /// </summary>
    private int SkipTimeInMinutes =>
        Game.GameInstanceController?.TimeBoosterController?.GetTimeBoosterConfig(type)?.SkipTimeInMinutes ?? 0;
}
