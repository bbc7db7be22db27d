/*
 * Rebuilds its list from the observing controller whenever the set of recruits changes, puts the
 * last chosen sorting back on it and deals the recruits out to pooled panels. A sorting button
 * comes in through OnSorted, which reorders the list already held without fetching it again.
 * ShowSelf and HideSelf attach and detach the same handler, so they have to stay in balance. The
 * chosen sorting is kept across a hide.
 */
using Korvel.Combat.Officers;
using Korvel.Recruits.Model;
using Korvel.Screens.Finances;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>
/// Every settled recruit of the base, in the order the player's sorting button gives; with none, a message and the
/// recruiter officer on offer.
/// </summary>
public sealed class RecruitsScreen : UiElementsRoot
{
    /// <summary>A recruit under contract cannot desert, so he sorts past every restless one.</summary>
    private const float ContractDesertingPotential = -100000;

    public SortingButton[] sortingButtons = [];
    public SceneObject? noSoldiersMessage;
    public AgentManagerOfferPanel? recruitOfferPanel;

    private readonly EventHandler<RecruitsSortingInfo> _onSorted;
    private RecruitPanelsCreator _panelsCreator = null!;
    /// <summary>
    /// Null until the first UpdateList, and Recruits reads as empty until then.
    /// </summary>
    private List<RecruitController>? _recruits;
    /// <summary>
    /// Null until a button has sorted; until then the recruits keep the order of the observing
    /// controller.
    /// </summary>
    private RecruitsSortingInfo? _lastSortingInfo;

    public RecruitsScreen() => _onSorted = OnSorted;

    public override UiElementType UiElementType => UiElementType.RecruitsScreen;

    /// <summary>The recruits in the order they are listed.</summary>
    public IReadOnlyList<RecruitController> Recruits => _recruits ?? [];

    protected override void OnCreated()
    {
        base.OnCreated();
        _panelsCreator = Get<RecruitPanelsCreator>()
            ?? throw new InvalidOperationException("The recruits screen has no pool of recruit panels.");
    }

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        // Without a current centre nothing is subscribed, so no list is built from here.
        Game.CurrentCenter?.ObservingModeController.Recruits.CountAndChanges.TakeUntil(OnPurgeAsObservable())
            .Subscribe(this, static (_, screen) => screen.UpdateList());
        foreach (var button in sortingButtons)
        {
            // Attached before the button is shown, so that a sorting raised while showing is not
            // missed.
            button.OnSorted += _onSorted;
            button.Show(null, TransitionMode.OpenOrClose);
        }
    }

    protected override void HideSelf(TransitionMode mode)
    {
        recruitOfferPanel?.Hide(TransitionMode.OpenOrClose);
        foreach (var button in sortingButtons)
        {
            // A handler left attached would be doubled by the next show, and each sorting would
            // run twice.
            button.OnSorted -= _onSorted;
            button.Hide(TransitionMode.OpenOrClose);
        }
        _panelsCreator.HideAllPanels();
    }

    private void UpdateList()
    {
        var observed = Game.CurrentCenter?.ObservingModeController.Recruits;
        // Copied into a list of its own, so sorting does not disturb the controller's collection.
        _recruits = observed is null ? [] : [.. observed.Select(controller => controller.Recruit)];
        noSoldiersMessage?.SetActive(_recruits.Count == 0);
        var recruiterUnlocked =
            Game.GameInstanceController?.ManagersController.IsManagerUnlocked(ManagerType.Recruiter) == true;
        // The offer needs both an empty list and a recruiter still locked. With no recruits but
        // the recruiter unlocked, only the message shows; a missing game instance controller
        // counts as locked.
        if (_recruits.Count > 0 || recruiterUnlocked)
            recruitOfferPanel?.Hide(TransitionMode.OpenOrClose);
        else
            recruitOfferPanel?.Show(null, TransitionMode.OpenOrClose);
        // Must come before SetupPanels, which deals out panels in list order.
        if (_lastSortingInfo is { } sorting)
            Sort(sorting);
        SetupPanels();
    }

    private void Sort(RecruitsSortingInfo sorting)
    {
        // Remembered before the null check, so a sorting chosen before any list exists is applied
        // by the first UpdateList.
        _lastSortingInfo = sorting;
        if (_recruits is null)
            return;
        Func<RecruitController, float> key = sorting.SortingType switch
        {
            RecruitsSortingType.Rank => static recruit => recruit.CurrentRank.Value,
            RecruitsSortingType.XpProgress => static recruit => recruit.NextRankProgress.Value,
            RecruitsSortingType.DesertingPotential => static recruit => DesertingPotential(recruit),
            _ => throw new ArgumentOutOfRangeException(nameof(sorting), sorting.SortingType, "No such sorting."),
        };
        // Both orderings are stable: recruits with equal keys keep the order they had.
        _recruits = sorting.SortingDirection switch
        {
            SortingDirection.Ascending => [.. _recruits.OrderBy(key)],
            SortingDirection.Descending => [.. _recruits.OrderByDescending(key)],
            _ => throw new ArgumentOutOfRangeException(nameof(sorting), sorting.SortingDirection, "No such direction."),
        };
    }

    /// <summary>
    /// Unrest is a byte, so the contract's value lies below any real level. Descending, a recruit
    /// at 40 comes first, one without a deserter controller counts as 0, and one under contract
    /// comes last; ascending turns this round.
    /// </summary>
    private static float DesertingPotential(RecruitController recruit) =>
        recruit.HasContract.CurrentValue ? ContractDesertingPotential
        : recruit.DeserterController is { } deserter ? deserter.UnrestLevel.CurrentValue
        : 0;

    private void SetupPanels()
    {
        var recruits = Recruits;
        // The pool has to return at least as many panels as there are recruits, since the loop
        // indexes it by recruit.
        var panels = _panelsCreator.GetPanels(recruits.Count);
        for (var i = 0; i < recruits.Count; i++)
            panels[i].Show(recruits[i], TransitionMode.OpenOrClose);
    }

    private void OnSorted(object? sender, RecruitsSortingInfo sorting)
    {
        Sort(sorting);
        SetupPanels();
        // The sender keeps its selected look and the others lose theirs, so one sorting at a time
        // appears chosen.
        foreach (var button in sortingButtons)
        {
            if (button != sender)
                button.OnUnselect();
        }
    }
}
