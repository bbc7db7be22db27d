using Korvel.Playtest.Driving;
using Korvel.Ui.Screens;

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

    /// <summary>Fails if the shown message lies over one of these parts of the screen it speaks over.</summary>
    public static void AssertSpeaksClearOf(UiElementType screen, params string[] parts)
    {
        var words = Part(UiElementType.PopupScreen, "Body");
        foreach (var part in parts)
        {
            var rect = Part(screen, part);
            Assert.False(words.Overlaps(rect), $"The message at {words} lies over the {screen}'s {part} at {rect}");
        }
    }

    private static Rect Part(UiElementType screen, string name)
    {
        var shown = UiManager.Instance!.GetActiveUiElement(screen)?.SceneObject
            ?? throw new InvalidOperationException($"No {screen} shows.");
        return (Showing(shown, name) ?? throw new InvalidOperationException($"The {screen} shows no {name}."))
            .RectTransform
            .ScreenRect;
    }

    /// <summary>The first object of that name that shows, as screens keep the parts of their other tabs hidden.</summary>
    private static SceneObject? Showing(SceneObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf)
                continue;
            if (child.SceneObject.Name == name)
                return child.SceneObject;
            if (Showing(child.SceneObject, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Taps a shown message twice, as a player does: the first tap writes it out, the second goes on.</summary>
    public static void TapThrough(this Player player, string words)
    {
        player.Tap(words);
        player.Wait(0.2);
        player.Tap(words);
    }
}
