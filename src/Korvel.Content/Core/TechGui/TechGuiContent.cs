/*
 * Builds the widget templates of the developer tools and their overlay in code, as small trees of
 * UI nodes. Settings gathers the templates under their TechPrefabType keys. A template method
 * makes its inner nodes first, then adds a controller to the root and hands it references to the
 * parts, so the tree and the controller's fields must change together. Larger templates reuse
 * smaller ones: the window holds a title bar and a background, and the title bar and the button
 * hold a text. Overlay is a separate path that lays out its own panel and uses none of the
 * templates.
 */
using Korvel.Content.Ui;
using Korvel.Core.TechGui;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Core;

/// <summary>
/// The templates of the developer tools' widgets and the tools themselves: plain dark panels, small text and flat
/// buttons, drawn above every screen of the game.
/// </summary>
public static class TechGuiContent
{
    public const string SettingsName = nameof(TechUiSettings);

    /// <summary>Above every screen and popup of the game.</summary>
    public const int WindowSortingOrder = 30000;

    private const float TextSize = 28;
    /// <summary>
    /// Sets the bar's height, the top inset of a window's content and, less 8, the side of the
    /// square close and hide buttons, so one change keeps them in step.
    /// </summary>
    private const float TitleBarHeight = 48;

    private static readonly Color PanelColor = new(0.06f, 0.08f, 0.1f, 0.92f);
    private static readonly Color BarColor = new(0.16f, 0.2f, 0.26f, 1);
    private static readonly Color ErrorColor = new(1, 0.38f, 0.33f);

    /// <summary>
    /// Builds a new set of templates at each call. The title bar stored under its own key is a
    /// different object from the one inside the window template, though both come from
    /// TitleBarTemplate.
    /// </summary>
    public static TechUiSettings Settings() =>
        new()
        {
            Name = SettingsName,
            _mainSettings = new TechMainSettings { VerticalSizeOfOneReadableLine = 40 },
            _prefabs = new()
            {
                [TechPrefabType.Button] = ButtonTemplate(),
                [TechPrefabType.TitleBar] = TitleBarTemplate(),
                [TechPrefabType.Text] = TextTemplate(),
                [TechPrefabType.Box] = Box(new TechBoxController(), "TechBox"),
                [TechPrefabType.ScrollBox] = ScrollBoxTemplate(),
                [TechPrefabType.Slider] = SliderTemplate(),
                [TechPrefabType.Window] = WindowTemplate(),
                [TechPrefabType.Background] = BackgroundTemplate(PanelColor),
                [TechPrefabType.OrientedBox] = Box(new TechOrientedBoxController(), "TechOrientedBox"),
            },
        };

    /// <summary>
    /// The image's own node serves as the root, so a caller that stretches the result stretches the
    /// picture itself.
    /// </summary>
    public static TechBackgroundController BackgroundTemplate(Color color)
    {
        var image = Shape(color, 6);
        var root = image.SceneObject.RectTransform;
        root.SceneObject.Name = "TechBackground";
        return root.With(new TechBackgroundController { _rootRect = root, _image = image });
    }

    public static TechTextController TextTemplate()
    {
        var label = Text("", TextSize, Theme.Text);
        label.Wrap = true;
        var root = label.SceneObject.RectTransform;
        root.SceneObject.Name = "TechText";
        return root.With(new TechTextController { _rootRect = root, _text = label });
    }

    public static TechButtonController ButtonTemplate()
    {
        var label = TextTemplate();
        label._text!.Alignment = Alignment.Center;
        var plate = Shape(BarColor, 6).Stretched();
        var button = Node("TechButton", plate, label.Stretched(new Padding(8, 4)))
            .With(new Button { TargetGraphic = plate });
        // The plate fills the whole button, so taking the pointer here makes all of it clickable
        // and not just the letters.
        plate.RaycastTarget = true;
        var root = button.SceneObject.RectTransform;
        return root.With(
            new TechButtonController
            {
                _rootRect = root,
                _button = button,
                _label = label,
            }
        );
    }

    public static TechSliderController SliderTemplate()
    {
        var slider = Buttons.Slider(Theme.Info);
        var root = slider.SceneObject.RectTransform;
        root.SceneObject.Name = "TechSlider";
        return root.With(new TechSliderController { _rootRect = root, _slider = slider });
    }

    public static TechTitleBarController TitleBarTemplate()
    {
        var title = TextTemplate();
        title._text!.Bold = true;
        var close = SmallButton("Close", "x");
        var hide = SmallButton("Hide", "-");
        var plate = Shape(BarColor, 6).Stretched();
        // The right inset keeps the title clear of both buttons. Measured from the right edge,
        // close covers 4 to 44, hide covers 52 to 92, and the title ends at 2 * 48 + 12 = 108.
        var bar = Node(
            "TechTitleBar",
            plate,
            title.Stretched(new Padding(12, 4, 2 * TitleBarHeight + 12, 4)),
            hide.Pinned(Alignment.Right, new Vector2(-TitleBarHeight - 4, 0), new Vector2(TitleBarHeight - 8)),
            close.Pinned(Alignment.Right, new Vector2(-4, 0), new Vector2(TitleBarHeight - 8))
        );
        return bar.With(
            new TechTitleBarController
            {
                _rootRect = bar,
                _closeButton = close,
                _hideButton = hide,
                _title = title,
            }
        );
    }

    public static TechWindowController WindowTemplate()
    {
        var background = BackgroundTemplate(PanelColor).Stretched();
        var titleBar = TitleBarTemplate();
        var bar = titleBar.SceneObject.RectTransform;
        // Both anchors lie on the top edge, from corner to corner, so the bar follows the window's
        // width: its SizeDelta of 0 adds nothing to that width, and only the height is fixed. The
        // pivot at the top makes the bar hang down from the edge.
        bar.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        (bar.Pivot, bar.SizeDelta, bar.AnchoredPosition) = (
            new Vector2(0.5f, 1),
            new Vector2(0, TitleBarHeight),
            default
        );
        // The top inset is 48 + 8 = 56, which leaves the same gap of 8 under the title bar as at
        // the other sides.
        var content = Node("Content").Stretched(new Padding(8, TitleBarHeight + 8, 8, 8));
        var window = Node("TechWindow", background, titleBar, content);
        // The canvas has to be on the window before the controller is made, because the
        // initializer below reads it back with Get. The raycaster goes with it, so that this
        // separately sorted canvas takes pointer input.
        window.With(new Canvas { OverrideSorting = true, SortingOrder = WindowSortingOrder });
        window.With(new CanvasRaycaster());
        return window.With(
            new TechWindowController
            {
                IsUseBackground = true,
                _rootRect = window,
                _background = background,
                _canvas = window.Get<Canvas>(),
                _root = window,
                _contentRoot = content,
                _titleBar = titleBar,
            }
        );
    }

    public static TechScrollBoxController ScrollBoxTemplate()
    {
        // Elements go into the content node, which the scroll view moves inside the viewport; the
        // mask on the viewport cuts off what sticks out.
        var content = Node("Content").Stretched();
        var viewport = Node("Viewport", content).Stretched();
        viewport.With(new RectMask());
        var root = Node("TechScrollBox", viewport);
        root.With(new ScrollView { Content = content, Viewport = viewport });
        return root.With(new TechScrollBoxController { _rootRect = root, _innerElementsRoot = content });
    }

    /// <summary>
    /// The developer overlay: a window with the log, the frame rate, the base clock's speed and a button that clears
    /// the log. No game flow makes it; a development scene or the gallery places it.
    /// </summary>
    public static TechUi Overlay()
    {
        var logs = Text("", 24, Theme.Text);
        (logs.Wrap, logs.Alignment) = (true, Alignment.TopLeft);
        var logsPanel = Node("Logs", logs.Stretched(new Padding(8)));
        // The canvas group is added to the same node while this initializer runs, so it covers the
        // whole log panel and not only the text.
        logsPanel.With(
            new TechLogs
            {
                group = logsPanel.With(new CanvasGroup()),
                logsText = logs,
                errorColor = ErrorColor,
            }
        );

        var fps = Text("", TextSize, Theme.Confirm);
        fps.With(new DraftFpsCounter { text = fps });

        var scaleText = Text("", TextSize, Theme.Text);
        var slider = Buttons.Slider(Theme.Info);
        // The scaler sits on a bare node and reaches its slider and text by reference, while those
        // two are laid out in the panel. The node must still be put into the overlay below, or
        // nothing would drive the slider.
        var scaler = Node("TimeScaler").With(new TechTimeScaler { slider = slider, scaleText = scaleText });

        var clearText = Text("", TextSize, Theme.Text).Centered();
        var clearPlate = Shape(BarColor, 6).Stretched();
        var clear = Node("Clear", clearPlate, clearText.Stretched()).With(new Button { TargetGraphic = clearPlate });
        clearPlate.RaycastTarget = true;
        clear.With(new TechButton { button = clear, text = clearText });

        // Padding leaves 696 of the 720 width. The frame rate takes 140 and the button 180, so the
        // speed text gets 376 less two gaps; the log takes the height left under the row and the
        // slider.
        var panel = Column(
                Row(fps.Width(140), scaleText.Filling(), clear.Sized(180, 56)).Spaced(Theme.Gap).Height(56),
                slider,
                logsPanel.Filling().FillingHeight()
            )
            .Spaced(Theme.Gap)
            .Padded(new Padding(12))
            .On(PanelColor, 6)
            .Pinned(Alignment.TopLeft, new Vector2(Theme.Margin, -Theme.Margin), new Vector2(720, 520));
        var overlay = Node("TechUi", panel, scaler.SceneObject.RectTransform).Stretched();
        overlay.With(new Canvas { OverrideSorting = true, SortingOrder = WindowSortingOrder });
        overlay.With(new CanvasRaycaster());
        return overlay.With(new TechUi());
    }

    /// <summary>
    /// Fills in the controller it is given and returns it under its own type, so the plain and the
    /// oriented box share one layout. Elements go into the inner node, apart from the background.
    /// </summary>
    private static T Box<T>(T box, string name)
        where T : TechBoxController
    {
        var background = BackgroundTemplate(PanelColor).Stretched();
        var inner = Node("Inner").Stretched();
        var root = Node(name, background, inner);
        box._rootRect = root;
        box._background = background;
        box._innerElementsRoot = inner;
        return root.With(box);
    }

    private static Button SmallButton(string name, string mark)
    {
        var plate = Shape(Theme.Neutral, 6).Stretched();
        plate.RaycastTarget = true;
        return Node(name, plate, Text(mark, TextSize, Theme.Text).Centered().Stretched())
            .With(new Button { TargetGraphic = plate });
    }
}
