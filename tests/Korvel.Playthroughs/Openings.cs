using Korvel.Playtest.Driving;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs;

/// <summary>The opening of a crate or a card, as a player goes through it.</summary>
internal static class Openings
{
    private static bool Open => UiManager.Instance!.IsShowing(UiElementType.CaseOpeningScreen);

    /// <summary>Taps the opening's one button, a second after each card, until the cards are all seen and it closes.</summary>
    public static void WatchTheOpening(this Player player)
    {
        player.WaitUntil(() => Open, "the opening", maxSeconds: 5);
        for (var taps = 0; Open; taps++)
        {
            Assert.True(taps < 20, "The opening does not close.");
            player.Wait(1);
            if (Open)
                player.Tap("Continue");
        }
    }

    /// <summary>Goes on as a player does who has seen enough: each tap hurries the card or moves on, until it closes.</summary>
    public static void TapThroughTheOpening(this Player player, int maxTaps = 20)
    {
        for (var taps = 0; taps < maxTaps && Open; taps++)
        {
            if (player.Sees("Continue"))
                player.Tap("Continue");
            player.Wait(0.5);
        }
        Assert.False(Open);
    }
}
