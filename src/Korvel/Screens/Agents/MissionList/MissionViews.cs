/*
 * Small widgets that each draw one aspect of a mission: its words, progress, officers' bonus or
 * reward. Each reacts when the requested MissionInfo changes, and several switch their own scene
 * object on or off according to whether the mission has anything for them to show.
 * MissionProgressProjection and MissionProgressText also follow a squad, and redraw when the squad
 * or its selected recruits change. These two keep one subscription for which squad is current and
 * another for that squad's recruits, and both must be dropped on destruction.
 */
using System.Globalization;
using Korvel.Combat.Missions;
using Korvel.Screens.Agents.Squads;
using Korvel.Screens.Hud;
using Korvel.Ui.Displayables;
using Korvel.Ui.Progress;

namespace Korvel.Screens.Agents.MissionList;

/// <summary>The mission's title; with no mission the text keeps its words.</summary>
public sealed class MissionName : RequestedHandler<MissionInfo>
{
    public Label? _name;

    protected override void OnValueSetNotNull(MissionInfo value)
    {
        if (_name is not null)
            _name.Text = value.Title;
    }
}

/// <summary>
/// Acts only on a mission that is present, so the last description stays when the value becomes
/// null.
/// </summary>
public sealed class MissionDescription : RequestedHandler<MissionInfo>
{
    public Label? _description;

    protected override void OnValueSetNotNull(MissionInfo value)
    {
        if (_description is not null)
            _description.Text = value.Description;
    }
}

/// <summary>How far the mission's goal has come, in its stat's icon and in numbers.</summary>
public sealed class MissionProgressBar : RequestedHandler<MissionInfo>
{
    public ProgressBar? _progressBar;
    public Image? _goalSubstanceIcon;
    public Label? _progressText;

    protected override void OnValueSet(MissionInfo? value)
    {
        SceneObject.SetActive(value is not null);
        if (value is null)
            return;
        var goal = value.GoalInfo;
        // The cast to float avoids integer division: 3 of 4 gives 0.75 instead of 0. A goal of
        // zero gives an empty bar rather than a division by zero.
        _progressBar?.SetValue(goal.GoalAmount > 0 ? (float)goal.CurrentAmount / goal.GoalAmount : 0);
        if (_progressText is not null)
            _progressText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                goal.CurrentAmount,
                goal.GoalAmount
            );
        // The record holds the goal kind and not the stat, so StatOf turns it back; it throws for
        // a kind it does not list.
        if (_goalSubstanceIcon is not null)
            _goalSubstanceIcon.Sprite = UiHelper.StatIcon(
                MissionControllersToMissionsInfoConverter.StatOf(goal.GoalSubstance)
            );
    }
}

/// <summary>What the squad would add to the mission: its bar, the bar with the officers' bonus, and the points.</summary>
public sealed class MissionProgressProjection : RequestedHandler<MissionInfo>
{
    public MissionSquadRequester? _missionSquadRequester;
    public ProgressBar? _progressBar;
    public ProgressBar? _bonusProgressBar;
    public Label? _additionalValueText;

    /// <summary>
    /// Follows the selected recruits of the current squad and is replaced with every squad;
    /// _squadSub follows which squad is current and lasts as long as the widget.
    /// </summary>
    private IDisposable? _sub;
    private IDisposable? _squadSub;
    private MissionSquad? _squad;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (_missionSquadRequester?.Requested is { } squads)
            _squadSub = squads.Subscribe(this, static (squad, self) => self.Follow(squad));
    }

    /// <summary>
    /// The argument goes unused because Recompute reads Requested itself. Null is let through as
    /// well, so that losing the mission clears the bars.
    /// </summary>
    protected override void OnValueSet(MissionInfo? value) => Recompute();

    /// <summary>
    /// p is the squad's points in the goal's stat; the bonus bar adds the officers' percent to them. A gain of at
    /// least half a point is written, rounded half to even.
    /// </summary>
    public void Recompute()
    {
        // Without both a mission and a squad there is nothing to project, so both bars go to zero
        // and the added points are hidden.
        if (Requested is not { } mission || _squad is not { } squad)
        {
            _progressBar?.SetValue(0);
            _bonusProgressBar?.SetValue(0);
            _additionalValueText?.SceneObject.SetActive(false);
            return;
        }
        var goal = mission.GoalInfo;
        // With a goal of 200, 50 already gathered, 40 squad points and a bonus of 25 percent,
        // boosted is 50. The plain bar then stands at (40 + 50) / 200 = 0.45, the bonus bar at (50
        // + 50) / 200 = 0.5, and the text reads (+50).
        var points = squad.GetProgress(goal.GoalSubstance);
        var boosted = points * (mission.ProgressBonusPercent / 100 + 1);
        // A goal of zero makes the share zero, which leaves both bars empty.
        var share = goal.GoalAmount > 0 ? 1f / goal.GoalAmount : 0;
        _progressBar?.SetValue((points + goal.CurrentAmount) * share);
        // Clamped because a strong squad can pass the goal: 180 boosted points on top of 50 of 200
        // would give 1.15.
        _bonusProgressBar?.SetValue(Math.Clamp((boosted + goal.CurrentAmount) * share, 0, 1));
        if (_additionalValueText is null)
            return;
        // Halves go to the even neighbour, so 2.5 is written as 2 and 3.5 as 4.
        _additionalValueText.SceneObject.SetActive(boosted >= 0.5f);
        _additionalValueText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "(+{0})",
            Math.Round(boosted, MidpointRounding.ToEven)
        );
    }

    private void Follow(MissionSquad? squad)
    {
        // The former squad's subscription ends first, so its recruits can no longer cause a
        // redraw. The field is set before subscribing, because a value delivered during Subscribe
        // already runs Recompute.
        _sub?.Dispose();
        _squad = squad;
        _sub = squad?.SelectedRecruits.Subscribe(this, static (_, self) => self.Recompute());
    }

    protected override void OnDestroyed()
    {
        _sub?.Dispose();
        _squadSub?.Dispose();
        base.OnDestroyed();
    }
}

/// <summary>The mission's points with the squad's added, over its goal.</summary>
public sealed class MissionProgressText : RequestedHandler<MissionInfo>
{
    public Label? _text;
    public MissionSquadRequester? _missionSquadRequester;

    /// <summary>
    /// Here _sub follows which squad is current, and _recruitsSub follows that squad's recruits.
    /// </summary>
    private IDisposable? _sub;
    private MissionInfo? _missionInfo;
    private MissionSquad? _squad;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (_missionSquadRequester?.Requested is { } squads)
            _sub = squads.Subscribe(this, static (squad, self) => self.Follow(squad));
    }

    protected override void OnValueSetNotNull(MissionInfo value)
    {
        // Kept so that a change in the squad can rewrite the text without a new mission arriving.
        _missionInfo = value;
        Write();
    }

    private IDisposable? _recruitsSub;

    private void Follow(MissionSquad? squad)
    {
        _recruitsSub?.Dispose();
        _squad = squad;
        _recruitsSub = squad?.SelectedRecruits.Subscribe(this, static (_, self) => self.Write());
    }

    private void Write()
    {
        // A mission and a label are required, but a squad is not: without one its points count as
        // zero. With 50 gathered, 40 squad points and a goal of 200 the text is 90/200; the
        // officers' bonus is not part of it.
        if (_missionInfo is not { } mission || _text is null)
            return;
        var points = (_squad?.GetProgress(mission.GoalInfo.GoalSubstance) ?? 0) + mission.GoalInfo.CurrentAmount;
        _text.Text =
            string.Format(CultureInfo.InvariantCulture, "{0}", points)
            + string.Format(CultureInfo.InvariantCulture, "/{0}", mission.GoalInfo.GoalAmount);
    }

    protected override void OnDestroyed()
    {
        _sub?.Dispose();
        _recruitsSub?.Dispose();
        base.OnDestroyed();
    }
}

/// <summary>The officers' bonus to an open mission's progress, as a percent.</summary>
public sealed class MissionManagerEffect : RequestedHandler<MissionInfo>
{
    public Label? _effectText;

    protected override void OnValueSet(MissionInfo? value)
    {
        // The pattern also fails for null, so the value is known to be present wherever shown is
        // true. A finished or locked mission hides the bonus even when it is above zero; 12.5 is
        // written as +12%.
        var shown = value is { CompletionStatus: CompletionStatus.Available, ProgressBonusPercent: > 0 };
        SceneObject.SetActive(shown);
        if (shown && _effectText is not null)
            _effectText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "+{0}%",
                Math.Round(value!.ProgressBonusPercent, MidpointRounding.ToEven)
            );
    }
}

/// <summary>A cash or gold reward with the income it adds; hidden for a card.</summary>
public sealed class MissionRewardInfo : RequestedHandler<MissionInfo>
{
    public Label? _currencyText;
    public Label? _incomeText;
    public Image? _currencyIcon;
    public SceneObject? _currencyParent;
    public SceneObject? _incomeParent;

    protected override void OnValueSet(MissionInfo? value)
    {
        var reward = value?.RewardInfo;
        // With no mission the reward is null and the pattern fails, so the widget hides then too.
        var shown = reward is { RewardType: not (MissionRewardType.Card or MissionRewardType.EventCard) };
        SceneObject.SetActive(shown);
        if (!shown || reward is not { } money)
            return;
        // Income and currency are hidden separately when zero: a reward of 500 with no income
        // shows only the 500.
        _incomeParent?.SetActive(money.Income != 0);
        if (_incomeText is not null)
            _incomeText.Text = money.Income.ToString(CultureInfo.InvariantCulture);
        _currencyParent?.SetActive(money.CurrencyAmount != 0);
        if (_currencyIcon is not null)
            _currencyIcon.Sprite = money.CurrencySprite;
        if (_currencyText is not null)
            _currencyText.Text = money.CurrencyAmount.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A card reward's rarity.</summary>
public sealed class MissionCardRewardInfo : RequestedHandler<MissionInfo>
{
    public Image? _rarityIcon;

    protected override void OnValueSet(MissionInfo? value)
    {
        var reward = value?.RewardInfo;
        // The counterpart of the test in MissionRewardInfo: for any mission one of the two widgets
        // shows and the other hides, and with no mission both hide. A new card-like reward type
        // must be added to both patterns.
        var shown = reward is { RewardType: MissionRewardType.Card or MissionRewardType.EventCard };
        SceneObject.SetActive(shown);
        if (shown && _rarityIcon is not null)
            _rarityIcon.Sprite = UiHelper.CardRarityIcon(reward!.Value.CardRarity);
    }
}

/// <summary>There while the mission's reward waits to be taken.</summary>
public sealed class MissionRewardButton : RequestedHandler<MissionInfo>
{
    /// <summary>
    /// The pattern is false for null, so the button also goes away when there is no mission.
    /// </summary>
    protected override void OnValueSet(MissionInfo? value) =>
        SceneObject.SetActive(value is { CompletionStatus: CompletionStatus.RewardAvailable });
}

/// <summary>An icon, title and percent change out of a record, for the officers' bonuses the list shows.</summary>
public sealed class CollectionToIconTitlePercentDeltaAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, IconTitlePercentDelta>;

public sealed class CollectionToPercentDeltaAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, PercentDelta>;

/// <summary>A developer's button on a mission panel; it does nothing in this build.</summary>
public sealed class AddMissionProgressCheat : RequestedHandler<MissionInfo>
{
    public Button? _cheatButton;

    protected override void OnStarted()
    {
        base.OnStarted();
        _cheatButton?.OnClick.AddListener(static () => { });
    }
}

/// <summary>Shows the developer's mission buttons or takes them away.</summary>
public sealed class MissionCheatsSwitch : SceneComponent
{
    public void EnableCheats() => SceneObject.SetActive(true);

    public void DisableCheats() => SceneObject.SetActive(false);
}
