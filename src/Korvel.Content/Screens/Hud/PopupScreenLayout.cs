using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Services.Sprites;
using Korvel.Ui.Handlers;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>The speech popup: a slate bubble with the speaker on its left, over a background its settings darken.</summary>
public static class PopupScreenLayout
{
    /// <summary>Above the other screens, for it speaks about them.</summary>
    private const int AboveScreens = 40;

    private const float SpeakerSize = 220;

    /// <summary>How far from the window's top or bottom edge a top or bottom message's middle sits in a wide window.</summary>
    internal const float MarkerInset = 360;

    /// <summary>How much lower a top message sits in a tall window, below the HUD's columns down both sides of its top.</summary>
    private const float TallWindowDrop = 290;

    /// <summary>How much higher a bottom message sits in a tall window, above the HUD's rows along its bottom.</summary>
    private const float TallWindowRise = 340;
    private const float CloseRoom = 84;

    public static PopupScreen Build()
    {
        var background = Node("Background")
            .With(new Image { Color = Theme.Veil.WithAlpha(0), RaycastTarget = false })
            .Stretched(-Theme.HudClearance);
        var blocker = Node("RaycastBlocker").With(new Image { Color = Color.Clear }).Stretched(-Theme.HudClearance);
        var catcher = Buttons.Clickable(
            Node("HideCatcher").With(new Image { Color = Color.Clear }).Stretched(-Theme.HudClearance)
        );
        catcher.SceneObject.SetActive(false);

        var top = Marker("Top", Alignment.Top, new(0, -MarkerInset));
        top.SceneObject.Add(new TopMarkerFit());
        var middle = Marker("Middle", Alignment.Center, Vector2.Zero);
        var bottom = Marker("Bottom", Alignment.Bottom, new(0, MarkerInset));
        bottom.SceneObject.Add(new BottomMarkerFit());

        var speaker = Picture(null, SpeakerSize).Named("Speaker");
        var message = Text("").Named("Message").Filling();
        var previous = Buttons.IconButton(Icon.ArrowLeft, Theme.Neutral, 96).Named("Previous");
        var next = Buttons.IconButton(Icon.ArrowRight, Theme.Confirm, 96).Named("Next");
        var close = Panels.CloseButton();
        var body = Row(speaker, Column(message, Row(Spacer(), previous, next)).Filling())
            .On(Theme.Panel, Theme.PanelRadius)
            // The close button sits in the upper right corner; the text keeps clear of it.
            .Padded(new Padding(Theme.Margin, Theme.Margin, Theme.Margin + CloseRoom, Theme.Margin))
            .Spaced(Theme.Gap)
            .Named("Body")
            .Pinned(Alignment.Center, default, new(Theme.PanelWidth - 2 * Theme.Gap, 0))
            .Fitted(width: false);
        body.RectTransform.Holding(close.Pinned(Alignment.TopRight, new(Theme.Tight, Theme.Tight)));

        // The catcher lies over the message too: once on, a tap anywhere, the message included, closes the popup.
        var root = Node(nameof(PopupScreen), background, blocker, top, middle, bottom, body, catcher).Stretched();
        var screen = root.SceneObject;
        var canvas = screen.Add(new Canvas { OverrideSorting = true, SortingOrder = AboveScreens });
        var group = screen.Add(new CanvasGroup());
        screen.Add(new CanvasShowHideHandler { canvas = canvas, hideDelay = Theme.TransitionSeconds });
        ScreenKit.FadesInAndOut(root, group);
        ScreenKit.PopsInAndOut(root, body.RectTransform);
        screen.Add(new HideOnBackButton());

        var teletype = message.With(new TeletypeText { _textPanel = message, _delay = 0.02f });
        var popup = screen.Add(
            new PopupScreen
            {
                _settingsHandlers =
                [
                    screen.Add(new PopupScreenBackgroundOpacitySetter { _bg = background, fadeSpeed = 4 }),
                    screen.Add(
                        new PopupScreenPositionSetter
                        {
                            _target = body.RectTransform,
                            _positionTop = top,
                            _positionMiddle = middle,
                            _positionBottom = bottom,
                        }
                    ),
                ],
                _message = teletype,
                _speaker = new SpriteLoader { image = speaker },
                _nextButton = next,
                _previousButton = previous,
                _closeButton = close,
                _hideCatcher = catcher.SceneObject,
                _raycastBlocker = blocker.SceneObject,
            }
        );
        catcher.OnClick.Add(popup, static shown => shown.Hide(Korvel.Ui.Screens.TransitionMode.OpenOrClose));
        return popup;
    }

    private static RectTransform Marker(string name, Alignment point, Vector2 offset) =>
        Node(name).Pinned(point, offset, Vector2.Zero);

    /// <summary>
    /// In a tall window the quest card, Staff and the bottom buttons stack along the bottom, and a screen's own panel
    /// fills its foot: the message sits above them.
    /// </summary>
    private sealed class BottomMarkerFit : WindowFit
    {
        protected override void Fit(RectTransform rect) =>
            rect.Pin(
                Alignment.Bottom,
                new(0, PanelFit.IsWindowWide ? MarkerInset : MarkerInset + TallWindowRise),
                Vector2.Zero
            );
    }

    /// <summary>
    /// In a wide window the HUD's corners leave the top middle free; in a tall one the HUD's right column reaches
    /// across under the message, so the message sits below it.
    /// </summary>
    private sealed class TopMarkerFit : WindowFit
    {
        protected override void Fit(RectTransform rect) =>
            rect.Pin(
                Alignment.Top,
                new(0, -(PanelFit.IsWindowWide ? MarkerInset : MarkerInset + TallWindowDrop)),
                Vector2.Zero
            );
    }
}
