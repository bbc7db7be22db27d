using Korvel.Bases.Centers;
using Korvel.Economy.Events;
using Korvel.Screens.Events;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// A Friday of an outbreak weekend in a new game: the HUD's event buttons, the event screen before the first visit with
/// its explanation, the roadmap with points gathered and a reward to claim, the event chest, the store's event packs, and
/// the screen once the
/// window has closed.
/// </summary>
internal sealed class ZombieEventScreensPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Clock.UtcNow = new DateTime(2026, 3, 6, 12, 0, 0, DateTimeKind.Utc);
        var game = Boot(studio);
        var controller = (ZombieEventController)Game.GetEventController(CenterType.ZombieEvent)!;
        controller.InstanceStatus.IsUnlocked = true;
        UiManager.Instance!.HideUiElement(UiElementType.GameView);
        studio.Advance(1);
        UiManager.Instance!.ShowUiElement(UiElementType.GameView);
        studio.Advance(1);
        studio.Save("hud");

        game.Tap("EventButton");
        studio.Advance(1);
        studio.Save("first-visit");
        game.Tap("EventInfoClose");
        studio.Advance(1);
        studio.Save("ready");

        controller.InstanceStatus.EventStatus = EventStatus.Active;
        controller.AddPoints(520);
        controller.ClaimNextReward(false);
        UiManager.Instance!.HideUiElement(UiElementType.CaseOpeningScreen);
        studio.Advance(2);
        studio.Save("roadmap");

        game.Tap("EventChestButton");
        studio.Advance(1);
        studio.Save("chest");
        game.Tap("EventChestClose");
        studio.Advance(1);

        UiManager.Instance!.HideUiElement(UiElementType.ZombieEventScreen);
        studio.Advance(1);
        Korvel.Screens.Store.ShowStoreButton.Open(Korvel.Screens.Store.StoreShowContext.Tab(3));
        studio.Advance(0.5);
        UiManager.Instance!.HideUiElement(UiElementType.PopupScreen);
        studio.Advance(2);
        studio.Save("store-packs");
        UiManager.Instance!.HideUiElement(UiElementType.Store);
        studio.Advance(1);
        Korvel.Screens.Store.ShowStoreButton.Open(Korvel.Screens.Store.StoreShowContext.Tab(2));
        studio.Advance(2);
        studio.Save("store-chests");
        UiManager.Instance!.HideUiElement(UiElementType.Store);
        studio.Advance(1);
        game.Tap("EventChestShortcut");
        studio.Advance(2);
        studio.Save("store-chest");
        UiManager.Instance!.HideUiElement(UiElementType.Store);
        studio.Advance(1);
        game.Tap("EventButton");
        studio.Advance(1);
        // The explanation comes back on every open until the zone is first visited; a player reads it and goes on.
        game.Tap("EventInfoClose");
        studio.Advance(0.5);

        controller.ApplyStatus(EventStatus.WaitingForComplete);
        studio.Advance(1);
        studio.Save("closed");
    }
}
