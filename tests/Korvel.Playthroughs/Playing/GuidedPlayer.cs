using Korvel.Content.Analytics;
using Korvel.Content.Shell.Effects;
using Korvel.Playtest.Driving;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Playing;

/// <summary>
/// A newcomer who taps only what the game points at: a tutorial's message and the one control it lets through, an
/// arrow over a control or over someone in the base (an attacker in a fight too), and, when nothing is pointed at, the quest's card on the HUD,
/// its reward once it is done and its pin otherwise. A screen that points at nothing once it has served is passed by a
/// button it shows: its way on, its close button or its one button; an advertisement is watched and collected. A newcomer does not know Esc, so none is pressed.
/// </summary>
internal sealed class GuidedPlayer(Player player, Action<string>? log = null)
{
    /// <summary>The quest's pin is tapped again only after this long with nothing else to do.</summary>
    private const double PinEverySeconds = 20;

    /// <summary>An advertisement with nothing to collect after this long is closed.</summary>
    private const double AdPatienceSeconds = 30;

    private double _lastPin = double.NegativeInfinity;
    private double _adSince = double.NaN;
    private double _idleSince = double.NaN;
    private string? _lastRead;
    private double _lastReadAt = double.NegativeInfinity;

    public List<string> Taps { get; } = [];

    private double Now => player.Clock.RealSeconds;

    /// <summary>Plays until the condition holds, looking at the screen twice a second of game time.</summary>
    public void PlayUntil(Func<bool> done, string what, double maxSeconds)
    {
        var end = Now + maxSeconds;
        while (!done())
        {
            if (Now > end)
                throw new PlaytestFailure(
                    $"Not reached in {maxSeconds:0}s of guided play: {what}. Last taps: {string.Join(" | ", Taps.TakeLast(12))}"
                );
            if (!Look())
                player.Wait(0.5);
        }
    }

    /// <summary>Does the one thing the game points at, if any; true when it did something.</summary>
    public bool Look()
    {
        if (EndAdvertisement() || ReadMessage() || PressLetThrough() || TapArrow() || TapPointedPerson())
        {
            _idleSince = double.NaN;
            return true;
        }
        return FollowQuest();
    }

    private void Did(string what)
    {
        Taps.Add($"{TimeSpan.FromSeconds(Now):mm\\:ss} {what}");
        log?.Invoke(Taps[^1]);
    }

    /// <summary>
    /// An advertisement lies over everything and is no screen: it is watched to the end and its reward collected, or
    /// closed once it has run for long with nothing to collect.
    /// </summary>
    private bool EndAdvertisement()
    {
        if (Stage.FindAll<LocalAdOverlay>().FirstOrDefault(static ad => ad.canvas is { Enabled: true }) is not { } ad)
        {
            _adSince = double.NaN;
            return false;
        }
        if (double.IsNaN(_adSince))
            _adSince = Now;
        var button =
            ad.collect is { IsUsable: true } ? ad.collect
            : Now - _adSince > AdPatienceSeconds ? ad.close
            : null;
        if (button is null)
            return false;
        Did($"press {button.SceneObject.Name} of the advertisement");
        player.Tap(UiQuery.ScreenCenter(button.SceneObject));
        player.Wait(0.5);
        return true;
    }

    private bool ReadMessage()
    {
        if (UiManager.Instance?.GetActiveUiElement(ShowMessage.UI_ELEMENT_TYPE) is not { } popup)
            return false;
        var label = UiQuery.VisibleLabels().Find(text => text.Transform.IsWithin(popup.SceneObject.Transform));
        if (label is null)
            return false;
        // Words that stay up after a read wait for what they point at, not for another tap on them.
        if (label.PlainText == _lastRead && Now - _lastReadAt < 3)
            return false;
        _lastRead = label.PlainText;
        _lastReadAt = Now;
        Did($"read \"{Shorten(label.PlainText)}\"");
        var point = UiQuery.ScreenCenter(label.SceneObject);
        player.Wait(0.5);
        player.Tap(point);
        player.Wait(0.3);
        player.Tap(point);
        player.Wait(0.5);
        return true;
    }

    private bool PressLetThrough()
    {
        if (App.InputController is not { IsRestricted: true, restrictedModule.Allowed: [var allowed, ..] })
            return false;
        if (!allowed.ActiveInHierarchy)
            return false;
        Did($"press {allowed.Name}");
        player.Tap(PointOf(allowed));
        player.Wait(0.5);
        return true;
    }

    /// <summary>An arrow shown over a control of a screen or of the HUD: the control under it is tapped.</summary>
    private bool TapArrow()
    {
        foreach (var node in Stage.FindAll<RectTransform>())
        {
            var arrow = node.SceneObject;
            if (!arrow.ActiveInHierarchy || !arrow.Name.StartsWith("TutorialPointer", StringComparison.Ordinal))
                continue;
            if (arrow.Transform.Parent?.SceneObject is not { } control)
                continue;
            var point = UiQuery.ScreenCenter(control);
            if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(point))
                continue;
            Did($"tap the pointed {control.Name}");
            player.Tap(point);
            player.Wait(0.5);
            return true;
        }
        return false;
    }

    /// <summary>The base's arrow over someone: the person under it is tapped.</summary>
    private bool TapPointedPerson()
    {
        if (UiManager.Instance is { } screens && screens.ActiveElements.Any(IsOverTheBase))
            return false;
        foreach (var effect in Stage.FindAll<WorldEffect>())
        {
            if (!effect.SceneObject.ActiveInHierarchy || effect.Target is not { } target)
                continue;
            if (!effect.SceneObject.Name.StartsWith(WorldEffectPrefabs.PointerArrowName, StringComparison.Ordinal))
                continue;
            var body = target;
            while (body.GetInChildren<Collider>() is null && body.Transform.Parent?.SceneObject is { } up)
                body = up;
            // One the camera already shows, as an attacker it follows, is tapped where he is; for one out of view
            // the camera goes to him first.
            if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(PointOf(body)))
            {
                App.CameraController.FocusOn(body.Transform.Position);
                player.Step(2);
            }
            Did($"tap the pointed {body.Name}");
            player.Tap(PointOf(body));
            player.Wait(0.5);
            return true;
        }
        return false;
    }

    private bool FollowQuest()
    {
        // The screen on top: the last one opened, as a chest opened from the map's reward lies over the map.
        if (UiManager.Instance is { } screens && screens.ActiveElements.LastOrDefault(IsOverTheBase) is { } open)
        {
            // A screen that points at nothing, left open after what it was opened for, is closed.
            if (double.IsNaN(_idleSince))
                _idleSince = Now;
            if (Now - _idleSince < 3)
                return false;
            // Its way on, as the chest opening's Continue, then its close button, then its one control.
            var controls = player
                .Buttons.Where(button => button.IsEnabled && button.Transform?.IsWithin(open.Transform) == true)
                .ToList();
            var onward = controls.Find(static button => button.Name == "Continue")
                ?? controls.Find(static button => button.Name == "Close")
                ?? (controls.Count == 1 ? controls[0] : null);
            if (onward is not { } shown)
                throw new PlaytestFailure(
                    $"{open.UiElementType} points at nothing and shows no way on, no close button, no single button. "
                        + $"It shows: {string.Join(" | ", player.Texts)}; its controls: {string.Join(", ", controls.Select(static c => c.Name))}"
                );
            Did($"press {shown.Name} of {open.UiElementType}");
            player.Tap(shown.Point);
            player.Wait(0.5);
            _idleSince = double.NaN;
            return true;
        }
        _idleSince = double.NaN;
        if (Seen("QuestReward") is { } reward)
        {
            Did("claim the quest's reward");
            player.Tap(reward);
            player.Wait(0.5);
            return true;
        }
        if (Now - _lastPin < PinEverySeconds || Seen("QuestProgress") is not { } pin)
            return false;
        _lastPin = Now;
        Did($"tap the quest's pin: {Shorten(Newcomer.MainQuest.Description)}");
        player.Tap(pin);
        player.Wait(0.5);
        return true;
    }

    private Vector2? Seen(string name) =>
        player.Buttons.FirstOrDefault(button => button.Name == name && button.IsEnabled)?.Point;

    /// <summary>A thing in the world is tapped on its collider, a control in its middle.</summary>
    private static Vector2 PointOf(SceneObject target) =>
        target.Transform is not RectTransform
        && target.GetInChildren<Collider>() is { } collider
        && Camera.Main is { } camera
            ? camera.WorldToScreenPoint(collider.Bounds.Center).XY()
            : UiQuery.ScreenCenter(target);

    private static bool IsOverTheBase(UIElement element) =>
        element.UiElementType is not (UiElementType.GameView or UiElementType.Unknown)
        && element.UiElementType != ShowMessage.UI_ELEMENT_TYPE;

    private static string Shorten(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length <= 48 ? line : line[..48] + "…";
    }
}
