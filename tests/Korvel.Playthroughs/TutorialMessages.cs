using Korvel.Playtest.Driving;

namespace Korvel.Playthroughs;

/// <summary>The sergeant's messages as a player meets them.</summary>
internal static class TutorialMessages
{
    /// <summary>Reads a message as a player does: a tap writes it out, the next one goes on.</summary>
    public static void Read(this Player player, string words)
    {
        player.WaitFor(words, maxSeconds: 10);
        player.Wait(0.5);
        player.TapThrough(words);
        player.WaitUntil(() => !player.Sees(words), $"'{words}' to be gone", maxSeconds: 5);
    }

    /// <summary>Taps a shown message twice, as a player does: the first tap writes it out, the second goes on.</summary>
    public static void TapThrough(this Player player, string words)
    {
        player.Tap(words);
        player.Wait(0.2);
        player.Tap(words);
    }
}
