/*
 * Shows a mission squad's settled recruits as panels and lets the player close the choice.
 * ShowSelf stores the squad and its mission in two reactive properties, follows the count of
 * available recruits and calls SetupPanels, which runs again on each count change. Child
 * requesters are bound to those same properties. A panel changes the squad itself when tapped, so
 * the confirm click has nothing to save and only hides the screen.
 */
using Korvel.Recruits.Model;
using Korvel.Screens.Agents.MissionList;
using Korvel.Ui.Displayables;
using Korvel.Ui.Handlers;
using Korvel.Ui.Lists;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Agents.Squads;

/// <summary>
/// Picks the recruits of a squad: one panel per settled recruit with face, name, base stats, unrest and post. A tap
/// puts a recruit aboard or takes him off; the squad refuses more than the transport's seats.
/// </summary>
public sealed class RecruitSelectionScreen
    : UiElementsRoot,
        IChildClickHandler<Requester<MissionInfo>>,
        IChildClickHandler<Requester<MissionSquad>>,
        IChildClickHandler<ConfirmSelectedRecruitsButtonClicker>
{
    public required RecruitButtonListCreator _panelListCreator;

    private readonly ReactiveProperty<MissionSquad?> _missionSquad = new(null);
    private readonly ReactiveProperty<MissionInfo?> _missionInfo = new(null);

    public override UiElementType UiElementType => UiElementType.RecruitSelectionScreen;

    public ReadOnlyReactiveProperty<MissionSquad?> MissionSquad => _missionSquad;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        try
        {
            // Null, or an object that is not a squad, becomes null here, which clears both
            // properties and makes SetupPanels empty the list.
            var squad = obj as MissionSquad;
            _missionSquad.Value = squad;
            _missionInfo.Value = squad?.MissionInfo.CurrentValue;
            // The purge signal ends this subscription; without it, a squad that outlives the
            // screen would go on calling SetupPanels.
            squad
                ?.AvailableRecruits.CountChanged.TakeUntil(OnPurgeAsObservable())
                .Subscribe(this, static (_, screen) => screen.SetupPanels());
            SetupPanels();
        }
        catch (Exception error)
        {
            Log.Error($"{error.Message}\n{error.StackTrace}", this);
        }
    }

    protected override void HideSelf(TransitionMode mode) { }

    public void OnChildClick(Requester<MissionInfo> child) => child.EstablishBinding(_missionInfo);

    public void OnChildClick(Requester<MissionSquad> child) => child.EstablishBinding(_missionSquad);

    public void OnChildClick(ConfirmSelectedRecruitsButtonClicker child) => Hide(TransitionMode.OpenOrClose);

    private void SetupPanels()
    {
        if (_missionSquad.Value is not { } squad)
        {
            _panelListCreator.SetListCount(0);
            return;
        }
        var recruits = new List<RecruitController>();
        // Recruits who are not settled are skipped, so there can be fewer panels than available
        // recruits: five available with two unsettled give three panels.
        foreach (var agent in squad.AvailableRecruits)
            if (agent is RecruitController { IsSettled: true } recruit)
                recruits.Add(recruit);
        // The count is set before the list is read, because the loop below needs a panel at each
        // recruit's index.
        _panelListCreator.SetListCount(recruits.Count);
        var panels = _panelListCreator.ElementsList.CurrentValue;
        for (var i = 0; i < recruits.Count; i++)
        {
            panels[i].SceneObject.SetActive(true);
            panels[i].Show(RecruitInfoFactory.Shared.Create(recruits[i]), squad);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _missionSquad.Dispose();
        _missionInfo.Dispose();
    }
}

/// <summary>The recruit selection's panels.</summary>
public sealed class RecruitButtonListCreator : HierarchyListCreator<SelectRecruitPanel>;

/// <summary>A list of record references, for layouts that fill entries with records.</summary>
public sealed class DisplayableCollectionReferenceListCreator
    : HierarchyListCreator<DisplayableElementsCollectionReference>;

/// <summary>Closes the recruit selection.</summary>
public sealed class ConfirmSelectedRecruitsButtonClicker : ButtonClickHandler
{
    protected override void OnClicked() => this.ChildClick();
}
