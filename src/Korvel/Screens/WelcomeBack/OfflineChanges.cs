/*
 * Turns the current base's recruits and the last offline figures into OfflineChangeArgs and passes
 * them to child elements, which do the drawing. The ranks are filled first, then the deserters and
 * the total, and OnHide hides the same children. Without a current base the recruit list is empty,
 * so the counts are 0.
 */
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.WelcomeBack;

/// <summary>The recruits now in the base, who deserted, and how many stand at each rank with those who rose to it.</summary>
public sealed class OfflineChanges : UIElement
{
    public required OfflineChangeElement _recruits;
    public required OfflineChangeElement _deserter;

    /// <summary>Element i stands for rank i + 1.</summary>
    public OfflineChangeElement[] _ranks = [];

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var recruits = Game.CurrentCenter?.RecruitFellowship.GetRecruitControllers() ?? [];
        var rankedUp = OfflineFigures.Training.RankedUpRecruitsCountByRank;
        for (var i = 0; i < _ranks.Length; i++)
        {
            var rank = i + 1;
            // Index 0 counts recruits now at rank 1; a rank absent from the training table gets a
            // change of 0.
            var count = recruits.Count(recruit => recruit.CurrentRank.Value == rank);
            var args = rankedUp.TryGetValue(rank, out var risen)
                ? new OfflineChangeArgs(count, risen, true)
                : new OfflineChangeArgs(count, 0, false);
            _ranks[i].Show(args, TransitionMode.OpenOrClose);
        }
        var deserted = OfflineFigures.Deserting.RecruitsDeserted;
        _deserter.Show(new OfflineChangeArgs(deserted, 0, false), TransitionMode.OpenOrClose);
        // Desertion appears as a loss beside the present total: 20 recruits with 3 deserted gives
        // a count of 20 and a change of -3. With none deserted the change is 0.
        _recruits.Show(
            new OfflineChangeArgs(recruits.Count, deserted > 0 ? -deserted : 0, deserted <= 0),
            TransitionMode.OpenOrClose
        );
    }

    protected override void OnHide(TransitionMode mode)
    {
        _recruits.Hide(TransitionMode.OpenOrClose);
        _deserter.Hide(TransitionMode.OpenOrClose);
        foreach (var rank in _ranks)
            rank.Hide(TransitionMode.OpenOrClose);
    }
}
