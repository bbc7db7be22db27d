using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Desktop.Windowing;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Playing;

/// <summary>What a new player does again and again in the first base: waiting for it, following quests, tapping rooms.</summary>
internal static class Newcomer
{
    /// <summary>Pictures of the play, at the size KORVEL_SIZE gives, when a display is there to draw them.</summary>
    private static readonly Pictures Pictures = new("KORVEL_SHOTS", onlyOnDisplay: true);

    /// <summary>A player with a window when pictures are asked for, else a headless one; of that size when given.</summary>
    public static Player NewPlayer(int seed = 1, bool welcome = false, WindowSize? size = null) =>
        Pictures.NewPlayer(seed, welcome, size: size);

    /// <summary>Keeps a picture of the screen when pictures are asked for.</summary>
    public static void Shot(this Player player, string name) => Pictures.Shot(player, name);

    public static CenterController Current => Game.CurrentCenter!;

    public static float Cash => Current.MoneyController.Money.CurrentValue;

    /// <summary>An hour's pay, or wages, at most; what the cash may move by beside a purchase.</summary>
    public static float Hourly => Math.Abs(Current.IncomeController.TotalIncomePerHour.CurrentValue) + 1;

    public static UiManager Shown => UiManager.Instance!;

    public static Quest MainQuest => Current.QuestsController!.SortedQuestContainer!.MainActiveQuest!;

    /// <summary>Closes a live offer that has popped up, as a player who does not buy it does; nothing if none has.</summary>
    public static void CloseOffer(this Player player)
    {
        if (!Shown.IsShowing(UiElementType.GenericOfferPopup))
            return;
        player.Back();
        player.WaitUntil(
            () => !Shown.IsShowing(UiElementType.GenericOfferPopup),
            "the offer's popup to close",
            maxSeconds: 5
        );
    }

    /// <summary>Taps the quest under way in the quest corner and waits for the screen it leads to.</summary>
    public static void FollowQuest(this Player player, UiElementType leadsTo)
    {
        player.Tap("QuestProgress");
        player.WaitUntil(() => Shown.IsShowing(leadsTo), $"the quest to lead to {leadsTo}", maxSeconds: 5);
        player.Wait(0.5);
    }

    /// <summary>Claims the quest's reward from the quest corner; the cash rises by it, give or take an hour's pay.</summary>
    public static void Claim(this Player player, Quest quest, int reward)
    {
        player.WaitUntil(() => quest.State.CurrentValue == QuestState.RewardAvailable, $"{quest.Name} to be done", 10);
        player.Wait(0.5);
        var before = Cash;
        player.Tap("QuestReward");
        player.Wait(0.5);
        Assert.Equal(QuestState.RewardTaken, quest.State.CurrentValue);
        Assert.InRange(Cash - before, reward, reward + Hourly);
    }

    /// <summary>Brings a room into the middle of the view and taps it, as a player scrolls to it.</summary>
    public static void TapRoom(this Player player, ModuleController module, UiElementType opens)
    {
        var box = module.SceneObject!.Find("ClickDispatcher")!.Get<BoxCollider>()!;
        App.CameraController.FocusOn(box.Bounds.Center);
        player.Step(2);
        player.Tap(App.CameraController.WorldToScreenPoint(box.Bounds.Center));
        player.WaitUntil(() => Shown.IsShowing(opens), $"{module} to open {opens}", maxSeconds: 5);
        player.Wait(0.5);
    }

    public static void TapButton(this Player player, SceneComponent button) =>
        player.Tap(UiQuery.ScreenCenter(button.SceneObject));

    /// <summary>The first quest by taps: the storeroom built by both engineers on its plot, and its reward claimed.</summary>
    public static void BuildTheStoreroom(this Player player, Action? whileBuilding = null)
    {
        var quest = MainQuest;
        Assert.Equal("c1_build_storeroom", quest.Name);
        player.FollowQuest(UiElementType.ModuleScreen_Available);
        player.Tap("More");
        var cash = Cash;
        player.Tap("Build");
        var storeroom = Current.Storeroom!;
        Assert.Equal(ModuleState.Constructing, storeroom.CurrentState);
        Assert.InRange(cash - Cash, storeroom.ConstructionCost - Hourly, storeroom.ConstructionCost);
        whileBuilding?.Invoke();
        player.WaitUntil(() => storeroom.IsBuilt, "the storeroom to stand", maxSeconds: storeroom.TimeToBuild() + 10);
        player.Claim(quest, reward: 300);
    }

    /// <summary>
    /// The first morning by taps until the quest to watch a recruit leads, which it does once a recruit lives in the
    /// base: the storeroom built, then the generator raised and its reward claimed.
    /// </summary>
    public static Quest UpToTheWatchQuest(this Player player)
    {
        player.BuildTheStoreroom();
        var generator = MainQuest;
        player.FollowQuest(UiElementType.ModuleScreen_Built);
        var screen = (FacilitiesModuleScreen)Shown.GetActiveUiElement(UiElementType.ModuleScreen_Built)!;
        player.TapButton(screen.facilityDescriptionPanel!.upgradeButton!);
        player.Claim(generator, reward: 400);
        player.Tap("Close");
        player.Wait(1.5);
        var observing = Current.ObservingModeController;
        player.WaitUntil(() => observing.Recruits.Count > 0, "a recruit to settle in", maxSeconds: 600);
        player.WaitUntil(() => MainQuest.Name == "c1_watch_recruit", "the watch quest to lead", maxSeconds: 5);
        return MainQuest;
    }

    /// <summary>The seconds a construction under way still needs at the speed its crew gives it now.</summary>
    public static float TimeToBuild(this ModuleController module) =>
        module.ConstructionTimer is { TimeScale: > 0 } timer
            ? (timer.TotalTime - timer.ElapsedTime) / timer.TimeScale
            : 0;

    /// <summary>Esc, then Quit on the question that follows.</summary>
    public static void QuitByTaps(this Player player)
    {
        player.Back();
        player.WaitFor("Leave Korvel?", maxSeconds: 2);
        player.Tap("Quit");
        player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
    }
}
