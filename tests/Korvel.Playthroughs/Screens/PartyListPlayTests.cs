using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Screens.Agents;
using Korvel.Shell.Holders;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Screens;

/// <summary>
/// The party screen's list of recruits, longer than the screen: the quest arrow brings the best recruit into view, and
/// the player can still drag the list to pick one further down.
/// </summary>
public sealed class PartyListPlayTests : IDisposable
{
    private readonly Player _player = NewPlayer();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_list_stays_where_the_player_drags_it_and_a_recruit_at_its_end_can_be_picked()
    {
        var transport = Playing.PartyRoom.VehicleAndEveryBunk(_player);
        for (var free = Current.RecruitFellowship.FreeBedsCount.CurrentValue; free > 0; free--)
            _player.Await(Current.RecruitGenerator!.SpawnSettledRecruit(-1, null));
        Assert.True(Current.RecruitFellowship.Recruits.Count >= 8);

        _player.Tap("Missions");
        _player.Wait(1);
        _player.Tap("(1, 0)");
        _player.Wait(0.5);
        _player.Tap("MissionButton");
        _player.Wait(0.5);
        _player.Tap("Transport1");
        _player.Wait(0.5);
        var screen = Stage.FindAll<PartySelectionScreen>().Single(shown => shown.SceneObject.ActiveInHierarchy);
        var list = screen._recruitsSelectionPanel.SceneObject.GetInChildren<ScrollView>()!;
        Assert.Equal(1, list.VerticalPosition, 2);

        // The finger goes up the list, which shows the recruits below.
        var view = list.ViewRect.ScreenRect;
        for (var drag = 0; drag < 8; drag++)
        {
            _player.Drag(view.Center, view.Center + new Vector2(0, view.Height / 2), seconds: 0.3);
            _player.Wait(0.5);
        }
        _player.Wait(1);
        Assert.Equal(0, list.VerticalPosition, 2);
        var last = screen
            ._recruitsSelectionPanel._recruitPanelsCreator.Panels.Where(panel => panel.SceneObject.ActiveSelf)
            .MinBy(panel => panel.SceneObject.RectTransform.ScreenRect.Y)!;
        var recruit = last.RecruitController!;
        _player.Shot("party-list-end");
        _player.Tap(UiQuery.ScreenCenter(last.SceneObject));
        _player.Step(2);
        Assert.Equal([recruit], screen._recruitsSelectionPanel.SelectedRecruits);
    }
}
