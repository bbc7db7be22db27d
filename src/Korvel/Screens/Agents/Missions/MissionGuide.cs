using Korvel.Bases.Modules;
using Korvel.Combat.MissionMaps;
using Korvel.Recruits.Model;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;

namespace Korvel.Screens.Agents;

/// <summary>
/// While the mission map is open, the quest arrow points at the next thing to do for a mission: the hangar to build
/// while there is none, a finished mission's reward, a lit hex while a vehicle stands free, then the party's vehicle,
/// its recruits, best first, while they add to the mission, and the button that sends them.
/// </summary>
public sealed class MissionGuide : SceneComponent
{
    public MissionMap? map;
    public PartySelectionScreen? party;

    /// <summary>
    /// The recruit's panel that the arrow last brought into view. It is scrolled to once: after that the list is the
    /// player's, who may drag it to pick someone further down.
    /// </summary>
    private SceneObject? _shownPanel;

    protected override void OnLateUpdate()
    {
        if (map is null || !map.SceneObject.ActiveInHierarchy)
            return;
        var next = Next(map);
        if (next is null)
        {
            if (QuestPointer.Control is { } shown && shown.Transform.IsWithin(SceneObject.Transform))
                QuestPointer.Hide();
            return;
        }
        if (!ReferenceEquals(QuestPointer.Control, next))
            QuestPointer.Show(next, SideFor(next));
    }

    /// <summary>
    /// The party's vehicle has the screen's heading just above it, and the way to the hangar the words that explain
    /// it: the arrow comes from beside the one, and from the empty left of the other's row.
    /// </summary>
    private static QuestPointerSide SideFor(SceneObject control) =>
        control.GetInParent<TransportPanel>() is not null ? QuestPointerSide.Right
        : control.GetInParent<NoHangarPanelState>() is not null ? QuestPointerSide.Left
        : QuestPointerSide.Above;

    protected override void OnDisabled()
    {
        if (QuestPointer.Control is { } shown && shown.Transform.IsWithin(SceneObject.Transform))
            QuestPointer.Hide();
    }

    private SceneObject? Next(MissionMap missionMap)
    {
        var bottom = missionMap._missionMapBottomPanel;
        if (bottom._noHangarPanelState is { } noHangar && noHangar.SceneObject.ActiveInHierarchy)
            return Usable(noHangar._toHangarButton);
        if (party is { } screen && screen.SceneObject.ActiveInHierarchy)
            return InParty(screen);
        _shownPanel = null;
        if (missionMap.HexMap is not { } hexes)
            return null;
        // With no recruit at home of the rank a party needs, a mission is not pointed at: only a reward waiting.
        var target = Target(hexes, EligibleAtHome().Any() ? FreeSeats() : 0);
        if (target is null)
            return null;
        var panel = bottom._inProgressMissionPanelState;
        if (ReferenceEquals(missionMap.SelectedHex, target) && panel.SceneObject.ActiveInHierarchy)
            return Usable(panel._button);
        return target.SceneObject;
    }

    /// <summary>
    /// A finished mission's reward first; then, while a vehicle is free, the open mission nearest its goal among those
    /// that the recruits at home can finish in one party, or nearest its goal at all when they can finish none.
    /// </summary>
    private static MissionHex? Target(HexMap hexes, int seats)
    {
        MissionHex? best = null;
        var bestFinishable = false;
        var least = float.MaxValue;
        foreach (var hex in hexes.MissionHexes)
        {
            if (hex.Mission is not { } mission || !hex.SceneObject.ActiveInHierarchy)
                continue;
            if (mission.IsFinished && !mission.IsRewardTaken)
                return hex;
            if (seats == 0 || mission.IsFinished || !hex.IsUnlocked)
                continue;
            var left = mission.Status.Goal - mission.Status.Progress.Value;
            var finishable = PartyStrength(mission, seats) >= left;
            if ((finishable && !bestFinishable) || (finishable == bestFinishable && left < least))
                (best, bestFinishable, least) = (hex, finishable, left);
        }
        return best;
    }

    /// <summary>What the best recruits at home would bring to the mission, as many as the vehicle seats.</summary>
    private static float PartyStrength(Mission mission, int seats) =>
        EligibleAtHome().Select(recruit => recruit.GetStat(mission.Stat)).OrderDescending().Take(seats).Sum();

    /// <summary>The settled recruits at home whose rank lets them join a party.</summary>
    private static IEnumerable<RecruitController> EligibleAtHome()
    {
        if (Game.CurrentCenter is not { } center)
            return [];
        var rank = center.RankSettings.StartingRankForMissions;
        return center
            .RecruitFellowship.Recruits.OfType<RecruitController>()
            .Where(recruit => recruit.IsSettled && recruit.CurrentRank.Value >= rank);
    }

    private SceneObject? InParty(PartySelectionScreen screen)
    {
        var transports = screen._transportSelectionPanel;
        if (transports.SelectedTransport.CurrentValue is null)
        {
            var vehicle = transports._transportPanels.FirstOrDefault(static panel =>
                panel.SceneObject.ActiveInHierarchy && panel.CanBeSelected
            );
            return Usable(vehicle?._button);
        }
        var control = screen._partySelectionControlPanel;
        var recruits = screen._recruitsSelectionPanel;
        var seats = transports.SelectedTransport.CurrentValue.TransportFacility?.GetSeatsNumber() ?? 0;
        var needed = control.Mission is { } mission
            ? mission.Status.Goal - mission.Status.Progress.Value - control.CalculateTotalValue()
            : 0;
        if (recruits.SelectedRecruits.Count < seats && needed > 0)
        {
            var next = recruits._recruitPanelsCreator.Panels.FirstOrDefault(static panel =>
                panel.SceneObject.ActiveInHierarchy
                && !panel.IsSelected.CurrentValue
                && panel.RecruitController is not null
                && panel._button is { IsUsable: true }
            );
            if (next is not null)
            {
                if (next.SceneObject != _shownPanel && BringIntoView(next.SceneObject.RectTransform))
                    _shownPanel = next.SceneObject;
                return Usable(next._button);
            }
        }
        return recruits.SelectedRecruits.Count > 0 ? Usable(control._toMissionButton) : null;
    }

    /// <summary>
    /// Scrolls the list that holds the panel until all of it shows, a step a frame; true once it shows, or when no
    /// list holds it.
    /// </summary>
    private static bool BringIntoView(RectTransform panel)
    {
        if (panel.SceneObject.GetInParent<ScrollView>() is not { } scroll)
            return true;
        var view = scroll.ViewRect.ScreenRect;
        var shown = panel.ScreenRect;
        var range = scroll.Content.ScreenRect.Height - view.Height;
        if (range <= 0)
            return true;
        // Vertical position 1 is the top: a panel below the view needs a lower one, above the view a higher one.
        var position = scroll.VerticalPosition;
        var wanted = position;
        if (shown.Y < view.Y)
            wanted = Math.Clamp(position - (view.Y - shown.Y) / range, 0, 1);
        else if (shown.YMax > view.YMax)
            wanted = Math.Clamp(position + (shown.YMax - view.YMax) / range, 0, 1);
        // Within a hair of it, or at the list's end, it is as far in view as it comes.
        if (MathF.Abs(wanted - position) * range < 0.5f)
            return true;
        scroll.VerticalPosition = wanted;
        return false;
    }

    /// <summary>The seats of the first vehicle free for a mission; none while every one is out or mending.</summary>
    private static int FreeSeats() =>
        Game.CurrentCenter?.HangarController is { IsBuilt: true } hangar
            ? hangar
                .BuiltTransport.FirstOrDefault(static vehicle =>
                    vehicle.TransportStatus.Value is TransportStatus.Empty or TransportStatus.ReadyForMission
                )
                ?.GetSeatsNumber()
                ?? 0
            : 0;

    private static SceneObject? Usable(Button? button) =>
        button is { IsUsable: true } && button.SceneObject.ActiveInHierarchy ? button.SceneObject : null;
}
