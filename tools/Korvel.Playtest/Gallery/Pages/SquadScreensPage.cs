using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The bases' map and the squad screens in the running first base, Fort Ashby opened: the map on the camp, on a
/// base to come and on the fort; the quick party for the fort, its vehicle picker
/// open, the recruit selection as it opens, full, and sorted by power, and the picker again with the vehicle away.
/// </summary>
internal sealed class SquadScreensPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio, withStaff: false);
        var center = Game.CurrentCenter!;
        center.HangarController!.ForceBuild();
        game.Until(() => Settled().Count >= 3, "three recruits to settle in", 900);
        var recruits = Settled();
        recruits[0].RecruitRankController.SetRank(2);
        recruits[1].RecruitRankController.SetRank(1);
        recruits[2].DeserterController!.SetUnrest(2);
        Game.GetCenter(CenterType.Center2)!.CenterStatus = CenterStatus.NotActive;
        Game.MessageBroker!.Publish(new CenterUnlockedMessage(CenterType.Center2));
        studio.Advance(1);

        game.Tap("BasesButton");
        studio.Advance(1);
        studio.Save("bases-here");
        game.Tap("Classified");
        studio.Advance(0.5);
        studio.Save("bases-locked");
        game.Tap("Fort Ashby");
        studio.Advance(1);
        studio.Save("bases-fort");
        game.Tap("QuickParty");
        studio.Save("quick-party");
        game.Tap("PickTransport");
        studio.Save("picker");
        game.Tap("Transport");
        game.Tap("PickRecruits");
        studio.Advance(0.5);
        studio.Save("selection");
        foreach (var recruit in recruits)
            game.Tap(recruit.Passport!.GetLastName());
        studio.Save("selection-picked");
        game.Tap("SortPower");
        game.Tap("SortPower");
        studio.Save("selection-power");
        game.Tap("ConfirmRecruits");
        studio.Advance(0.5);
        studio.Save("quick-party-ready");
        game.Tap("SendSquad");
        studio.Advance(0.5);
        game.Tap("PickTransport");
        studio.Save("picker-away");
        UiManager.Instance!.HideUiElement(UiElementType.RelocationScreen);
        studio.Advance(0.5);
    }
}
