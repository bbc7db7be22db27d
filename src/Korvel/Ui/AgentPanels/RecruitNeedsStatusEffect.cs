/*
 * Queues a recruit's changed needs and plays them as popups while his mood emoji is visible.
 * OnAddStatsChanged fills the queue, and OnShowStatsChanged empties it into an array and hands
 * that to the base class's popup methods. The emoji goes on before the popups and off through the
 * completion callback or DoClearAndHide.
 */
using Korvel.Agents.Stats;
using Korvel.Ui.Playables;
using StatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Ui.AgentPanels;

/// <summary>Popups of a recruit's changed needs, under the face of his mood.</summary>
public sealed class RecruitNeedsStatusEffect : StatsEffectContainer, IBubbleRectable
{
    public Image? emojiStatus;

    private static readonly Stat[] _statsPattern = [Stat.Food, Stat.Comfort, Stat.Joy];
    private readonly Queue<StatValue> _addedStats = new();

    public RectTransform? BubbleRect => emojiStatus?.RectTransform;

    /// <summary>
    /// Tells whether changes are waiting, not whether popups are playing: the queue is emptied as
    /// the playing starts.
    /// </summary>
    public override bool IsFree => _addedStats.Count == 0;

    protected override void OnCreated() => SetActiveEmoji(false);

    public void SetActiveEmoji(bool active) => emojiStatus?.SceneObject.SetActive(active);

    public void OnSelectEmoji(Sprite? sprite)
    {
        if (emojiStatus is not null)
            emojiStatus.Sprite = sprite;
    }

    public override void OnAddStatsChanged(List<StatValue> changes)
    {
        // A new batch replaces the one still waiting; the two are not merged.
        _addedStats.Clear();
        foreach (var change in changes)
        {
            if (Array.IndexOf(_statsPattern, change.Stat) >= 0)
                _addedStats.Enqueue(change);
        }
    }

    /// <summary>Trained stats belong to the other container.</summary>
    public override void OnAddStatsChanged(List<StatChange> changes) { }

    public override void DoClearAndHide()
    {
        base.DoClearAndHide();
        _addedStats.Clear();
        SetActiveEmoji(false);
    }

    public override void OnShowStatsChanged(Action? callback)
    {
        SetActiveEmoji(true);
        var changes = _addedStats.ToArray();
        _addedStats.Clear();
        // The caller's callback runs before the emoji is hidden; with a null callback the
        // combination is HideEmoji alone.
        var done = callback + HideEmoji;
        if (
            ShowChanges(
                changes,
                static change => change.Value != 0,
                static (popup, change) => popup.OnStatChanged(change),
                done
            )
        )
            WaitForShown(done);
    }

    private void HideEmoji() => SetActiveEmoji(false);
}
