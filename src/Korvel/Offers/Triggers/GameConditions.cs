using Korvel.Analytics.Ads;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Triggers;

/// <summary>Compares the server's now with a day, or a range of days, each from its midnight.</summary>
public sealed class CompareDateCondition : OfferTriggerCondition
{
    public CompareType compareType;
    public Date date;
    public Date startDate;
    public Date finishDate;

    public override bool IsTrue()
    {
        var now = App.Time;
        return compareType switch
        {
            CompareType.Less => date.Midnight < now,
            CompareType.Equals => now.Date == date.Midnight,
            CompareType.More => date.Midnight > now,
            CompareType.Range => startDate.Midnight < now && finishDate.Midnight > now,
            _ => throw new InvalidOperationException($"No date comparison is called {compareType}."),
        };
    }
}

/// <summary>The server's today is that weekday.</summary>
public sealed class DayOfWeekCondition : OfferTriggerCondition
{
    public DayOfWeek day;

    public override bool IsTrue() => App.Time.DayOfWeek == day;
}

/// <summary>The current base is the given one (its number), or with <see cref="passAfter"/> its scene is at least that far.</summary>
public sealed class TargetCityCondition : OfferTriggerCondition
{
    public int centerNumber = 1;
    public bool passAfter;

    public override bool IsTrue() =>
        Game.CurrentCenter is { } center
        && (passAfter ? center.SceneIndex >= centerNumber : center.Number == centerNumber);
}

/// <summary>The current base is of the given type (1 for the first), or with <see cref="passAfter"/> at least that far.</summary>
public sealed class TargetCenterCondition : OfferTriggerCondition
{
    public int centerNumber = 1;
    public bool passAfter;

    public override bool IsTrue() =>
        Game.CurrentCenter is { } center
        && (passAfter ? (int)center.CenterType - 40 >= centerNumber : (int)center.CenterType == centerNumber + 40);
}

public sealed class TotalQuestsCompletedCondition : OfferTriggerCondition
{
    public int amount;

    public override bool IsTrue() =>
        Game.CurrentCenter?.QuestsController is { } quests && quests.CompletedQuests >= amount;
}

/// <summary>The tutorial is done, or tutorials are switched off.</summary>
public sealed class TutorialCompletedCondition : OfferTriggerCondition
{
    public AuxiliaryTutorialType tutorial;

    public override bool IsTrue() => !Tutorial.IsActive.Value || Game.Tutorial?.IsCompleted(tutorial) == true;
}

/// <summary>An interstitial advertisement is loaded and ready to show.</summary>
public sealed class HasInterstitialUnit : OfferTriggerCondition
{
    public override bool IsTrue() =>
        AdMediationManager.HasUnits && AdMediationManager.Interstitial.IsReady.CurrentValue;
}

/// <summary>Every listed condition holds; an empty list does.</summary>
public sealed class GroupCondition : OfferTriggerCondition
{
    public List<OfferTriggerCondition> conditions = [];

    public override bool IsTrue()
    {
        foreach (var condition in conditions)
            if (!condition.IsTrue())
                return false;
        return true;
    }
}

/// <summary>The player sees interstitials and the current mode's cooldown has passed since the last one.</summary>
public sealed class LastShownInterstitialCondition : OfferTriggerCondition
{
    public override bool IsTrue() =>
        Game.GameInstanceController?.InterstitialController is { } interstitials
        && interstitials.CurrentMode != Korvel.Offers.Interstitials.EInterstitialMode.None
        && (App.Time - interstitials.LastShownTime).TotalSeconds > interstitials.CooldownInSeconds;
}
