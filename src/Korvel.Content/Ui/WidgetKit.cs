using Korvel.Content.Icons;
using Korvel.Screens.Hud;
using Korvel.Ui.Buttons;
using Korvel.Ui.Colors;
using Korvel.Ui.Elements;
using Korvel.Ui.Gradients;
using Korvel.Ui.Playables;
using Korvel.Ui.Progress;
using Korvel.Ui.Radios;
using Korvel.Ui.TextIcons;
using Korvel.Ui.Transitions;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Ui;

/// <summary>The game's widgets, themed and wired, ready for a screen to place and drive.</summary>
public static class WidgetKit
{
    private const float BarHeight = 48;
    private const float TabFadeSeconds = 0.1f;
    private const float StatPopupSeconds = 1.4f;
    private const float StatPopupHeight = 80;

    /// <summary>A cash price on a confirm button; the screen shows it with its price.</summary>
    public static RegularPriceButton PriceButton(Color? color = null) => Priced(new RegularPriceButton(), color);

    /// <summary>A cash price that repeats while held, as for buying in bulk.</summary>
    public static StickyPriceButton StickyPriceButton(Color? color = null) => Priced(new StickyPriceButton(), color);

    /// <summary>A gold button with a line saying what it does above its price.</summary>
    public static RegularGoldButton GoldButton(string title = "")
    {
        var name = Caption(title, Theme.SmallText);
        var amount = Caption("0");
        var price = Row(Picture(Icon.Gold, Theme.SmallIcon * 0.8f), amount).Aligned(Alignment.Center).Spaced(6);
        var button = Buttons.Button(Theme.Accent, Column(name, price).Spaced(0).Aligned(Alignment.Center));
        button.Height(Theme.ButtonHeight + Theme.Gap);
        return button.With(
            new RegularGoldButton
            {
                _button = button,
                _text = amount,
                _title = name,
            }
        );
    }

    /// <summary>
    /// The grey face that stands in for a gold button when gold cannot buy the action at all: its title over a price,
    /// never pressable. A screen that hides a larger row with it points <see cref="Korvel.Ui.Buttons.DisabledGoldButton.button"/>
    /// at that row.
    /// </summary>
    public static (Button Face, DisabledGoldButton Disabled) DisabledGoldButton(string title = "")
    {
        var name = Caption(title, Theme.SmallText);
        var amount = Caption("0");
        var price = Row(Picture(Icon.Gold, Theme.SmallIcon * 0.8f), amount).Aligned(Alignment.Center).Spaced(6);
        var face = Buttons.Button(Theme.Neutral, Column(name, price).Spaced(0).Aligned(Alignment.Center));
        face.Interactable = false;
        face.Height(Theme.ButtonHeight + Theme.Gap);
        return (
            face,
            new DisabledGoldButton
            {
                button = face.RectTransform,
                buttonName = name,
                goldCount = amount,
            }
        );
    }

    /// <summary>A real-money product: the store's own price text on a green button, dim while the store lacks it.</summary>
    public static PurchaseButton PurchaseButton()
    {
        var price = Caption("...").Named("Price");
        var button = Buttons.Button(Theme.Confirm, price);
        return button.With(new PurchaseButton { button = button, price = price });
    }

    /// <summary>
    /// A reward behind a rewarded ad: the ad's mark before the content, or a gift in its place for a player who bought
    /// no-ads, who gets the reward at once. The screen shows it with the reward's action.
    /// </summary>
    public static AdsButton AdsButton(params SceneComponent?[] content)
    {
        var ad = Picture(Icon.Ad, Theme.SmallIcon).Named("AdMark");
        var free = Picture(Icon.Gift, Theme.SmallIcon).Named("FreeMark");
        var button = Buttons.Button(Theme.Info, [ad, free, .. content]);
        return button.With(
            new AdsButton
            {
                button = button,
                regularAdObjects = [ad.SceneObject],
                noAdsObjects = [free.SceneObject],
            }
        );
    }

    /// <summary>A row of tabs, one of which is selected at a time. Each tab's label is its object's name.</summary>
    public static RadioButtonsGroup Tabs(params string[] names)
    {
        var tabs = names.Select(Tab).ToArray();
        var row = EvenRow([.. tabs]).Named("Tabs");
        return row.With(new RadioButtonsGroup { _radioButtons = tabs });
    }

    /// <summary>A row of tabs with an icon before each label; each icon is its tab's second child, after its face.</summary>
    public static RadioButtonsGroup Tabs(params (string Name, Sprite Icon)[] kinds)
    {
        var tabs = kinds.Select(kind => Tab(kind.Name, kind.Icon)).ToArray();
        var row = EvenRow([.. tabs]).Named("Tabs");
        return row.With(new RadioButtonsGroup { _radioButtons = tabs });
    }

    /// <summary>One tab: raised while normal, gold while selected, dim while it cannot be chosen.</summary>
    public static RadioButton Tab(string name) => Tab(name, null);

    /// <summary>A tab with an icon before its label, the icon being the button's second child after its face.</summary>
    public static RadioButton Tab(string name, Sprite? icon)
    {
        var picture = icon is null ? null : Picture(icon, Theme.SmallIcon).Named("Icon");
        var button = Buttons.Button(Theme.Raised, picture, Caption(name, Theme.SmallText)).Named(name);
        var face = button.SceneObject.Find("Face")!.Require<Image>();
        var look = new ColorTransition
        {
            picture = face,
            duration = TabFadeSeconds,
            normal = Theme.Raised,
            enablePressedTransition = true,
            pressed = Theme.Accent.Darker(0.15f),
            enableDisabledTransition = true,
            disabled = Theme.Sunken,
        };
        button.With(look);
        return button.With(new RadioButton { _button = button, transitionHandlers = [look] });
    }

    /// <summary>An on/off setting: green while on, dim while off. Its screen sets it from the stored setting.</summary>
    public static OnOffButton Switch(string name)
    {
        // The state in words beside the name, so that on and off do not rest on the colour alone.
        var state = Caption("On", Theme.SmallText).Named("State");
        var words = state.With(
            new StateTextTransition
            {
                label = state,
                normalText = "On",
                disabledText = "Off",
            }
        );
        var button = Buttons.Button(Theme.Confirm, Caption(name, Theme.SmallText), state).Named(name);
        var face = button.SceneObject.Find("Face")!.Require<Image>();
        var look = new ColorTransition
        {
            picture = face,
            duration = TabFadeSeconds,
            normal = Theme.Confirm,
            enableDisabledTransition = true,
            disabled = Theme.Sunken,
        };
        button.With(look);
        return button.With(new OnOffButton { button = button, transitionHandlers = [look, words] });
    }

    /// <summary>A bar that fills from the left, as a timer's progress.</summary>
    public static FillImageProgressBar FillBar(Color? color = null)
    {
        var fill = Shape(color ?? Theme.Info, BarHeight / 2).Named("Fill").Stretched(new(6));
        fill.Fill = ImageFill.FromLeft;
        var bar = Shape(Theme.Sunken, BarHeight / 2).Holding(fill).Named("FillBar").Height(BarHeight);
        return bar.With(new FillImageProgressBar { progressPicture = fill });
    }

    /// <summary>A pill that grows with the value, drawn through a round mask while it is shorter than it is high.</summary>
    public static RoundedProgressBar PillBar(Color? color = null)
    {
        var tint = color ?? Theme.Confirm;
        var circle = Shape(tint, (BarHeight - 12) / 2).Named("Pill");
        var mask = Node(
                "Mask",
                Shape(tint, (BarHeight - 12) / 2).Named("Dot").Pinned(Alignment.Left, default, new(BarHeight - 12))
            )
            .With(new RectMask())
            .RectTransform;
        var back = Shape(Theme.Sunken, BarHeight / 2).Named("PillBar").Height(BarHeight);
        var track = Node("Track", circle, mask).Stretched(new(6));
        foreach (var piece in (RectTransform[])[circle.RectTransform, mask])
        {
            piece.SetAnchors(new(0, 0), new(0, 1));
            (piece.Pivot, piece.AnchoredPosition, piece.SizeDelta) = (new(0, 0.5f), Vector2.Zero, Vector2.Zero);
        }
        back.Holding(track);
        return back.With(
            new RoundedProgressBar
            {
                back = track,
                frontCircle = circle.RectTransform,
                frontSemicircleMask = mask,
                circleDiameter = BarHeight - 12,
            }
        );
    }

    /// <summary>A bar whose fill is set to its width at once.</summary>
    public static StretchProgressBar StretchBar(float width, Color? color = null) =>
        Sized(new StretchProgressBar(), width, color, static (bar, fill, max) =>
            (bar.progressPicture, bar.maxWidth) = (fill, max)
        );

    /// <summary>A bar whose fill eases to its width, for values that jump.</summary>
    public static ImageWidthProgressBar WidthBar(float width, Color? color = null) =>
        Sized(new ImageWidthProgressBar(), width, color, static (bar, fill, max) =>
            (bar.progressPicture, bar.maxWidth) = (fill, max)
        );

    /// <summary>A countdown; the screen shows it with a timer.</summary>
    public static TimerText Timer(float size = Theme.BodyText)
    {
        var text = Heading("", size);
        var clock = Labelled(Icon.Clock, text, Theme.SmallIcon * 0.8f).Named("Timer");
        return clock.With(new TimerText { text = text });
    }

    /// <summary>A text with its icon before it on a dark capsule; a screen may show the text alone, hiding the icon.</summary>
    public static TextWithIconBehaviour TextWithIcon(Sprite? icon = null, string text = "")
    {
        var picture = Picture(icon, Theme.SmallIcon).Named("Icon");
        var label = Heading(text, Theme.BodyText);
        var row = Pill(picture, label).Named("TextWithIcon");
        var shown = row.With(new TextWithIconBehaviour());
        (shown.textWithIcon.textOutput, shown.textWithIcon.iconOutput) = (label, picture);
        return shown;
    }

    /// <summary>A text and its icon on a plate that screens colour by index: 0 green, 1 red, as for "enough" and "not enough".</summary>
    public static TextWithIconPanelBehaviour TextWithIconPanel(Sprite? icon = null, string text = "")
    {
        var picture = Picture(icon, Theme.SmallIcon);
        var label = Heading(text, Theme.BodyText);
        var row = Pill(picture, label).Named("TextWithIcon");
        var plate = row.Require<Image>();
        return row.With(
            new TextWithIconPanelBehaviour
            {
                textWithIcon = new TextWithIconPanel
                {
                    textOutput = label,
                    iconOutput = picture,
                    panelType = PanelType.Color,
                    panelColor = plate,
                    colors = [Theme.Confirm.Darker(0.35f), Theme.Danger.Darker(0.35f)],
                },
            }
        );
    }

    /// <summary>A plate drawn in one of its two-colour gradients, which a screen picks by index; it starts in the first.</summary>
    public static GradientSimpleSwitcher GradientPlate(params TwoColorData[] looks)
    {
        var plate = Shape(Color.White).Named("GradientPlate");
        plate.With(new UIGradientSimple { m_color1 = looks[0].firstColor, m_color2 = looks[0].secondColor });
        return plate.With(new GradientSimpleSwitcher { data = looks });
    }

    /// <summary>A plate drawn in one of its gradients of many stops, which a screen picks by index; it starts in the first.</summary>
    public static MultiStopGradientSwitcher BandedPlate(params Gradient[] looks)
    {
        var plate = Shape(Color.White).Named("BandedPlate");
        plate.With(new GradientEffect { Gradient = looks[0] });
        return plate.With(new MultiStopGradientSwitcher { gradientsInstances = looks });
    }

    /// <summary>A panel over its shadow, with an edge when asked, the three coloured from the palette a screen gives.</summary>
    public static PanelWithShadowAndEdge ShadowedPanel(bool edge = true)
    {
        var shadow = Shape(Theme.Sunken).Named("Shadow").Stretched(new(0, Theme.ButtonLip, 0, -Theme.ButtonLip));
        var panel = Shape(Theme.Raised).Named("Panel").Stretched();
        var rim = edge ? Outline(Theme.Neutral).Named("Edge") : null;
        if (rim is not null)
            rim.BorderWidth = 6;
        var root = Node("ShadowedPanel", shadow, panel, rim);
        return root.With(
            new PanelWithShadowAndEdge
            {
                _panel = panel,
                _shadow = shadow,
                _hasEdge = edge,
                _edge = rim,
            }
        );
    }

    /// <summary>An icon that spins steadily while shown, as for waiting.</summary>
    public static RotationTween Spinning(Sprite icon, float seconds = 3) =>
        Picture(icon).With(new RotationTween { targetRotation = new(0, 0, -360), duration = seconds });

    /// <summary>An icon that rocks to and fro while shown, to draw the eye.</summary>
    public static RotationPingPong Rocking(Sprite icon, float degrees = 12) =>
        Picture(icon).With(new RotationPingPong { targetRotation = new(0, 0, degrees), duration = 0.6f });

    /// <summary>Something that swells and shrinks while shown.</summary>
    public static ScaleTween Pulsing(SceneComponent piece, float scale = 1.12f, float seconds = 0.8f) =>
        piece.With(new ScaleTween { targetScale = new(scale, scale, 1), duration = seconds });

    /// <summary>A plate whose gradient swings between its colours and two others while shown, as for a special offer.</summary>
    public static GradientTween Shimmering(SceneComponent plate, Color from, Color to, float seconds = 1.2f)
    {
        var gradient = plate.With(new UIGradientSimple { m_color1 = from, m_color2 = to });
        return plate.With(
            new GradientTween
            {
                gradient = gradient,
                color1 = to,
                color2 = from,
                duration1 = seconds,
            }
        );
    }

    /// <summary>
    /// A stat's change over a recruit for a stats column: the stat's icon and its signed amount on a plate, green when
    /// the stat went up and red when it went down, that rises and fades once played.
    /// </summary>
    public static ColoredStatChangedEffect StatPopup()
    {
        var icon = Picture(null, Theme.SmallIcon);
        var amount = Heading("", Theme.BodyText);
        var pill = Pill(icon, amount).Named("Plate");
        var popup = Floating(pill, "StatPopup", 180);
        return popup.root.Add(
            new ColoredStatChangedEffect
            {
                statImage = icon,
                statChangedOutput = amount,
                colorStatStates = new ColoredState
                {
                    panelType = PanelType.Color,
                    graphic = pill.Require<Image>(),
                    firstColor = Theme.Confirm.Darker(0.35f),
                    secondColor = Theme.Danger.Darker(0.35f),
                },
                effectsList = [popup.rise],
            }
        );
    }

    /// <summary>A stat's icon with an arrow up or down, for a row of popups over a recruit; it rises and fades once played.</summary>
    public static StatChangedEffect StatSignPopup()
    {
        var icon = Picture(null, Theme.SmallIcon);
        var sign = Picture(Icon.Increase, Theme.SmallIcon * 0.8f);
        var pill = Pill(icon, sign).Named("Plate");
        var popup = Floating(pill, "StatSignPopup", 150);
        return popup.root.Add(
            new StatChangedEffect
            {
                _statIcon = icon,
                _signIcon = sign,
                _stonksSign = Icon.Increase,
                _notStonksSign = Icon.Decrease,
                _children = [popup.rise],
            }
        );
    }

    /// <summary>
    /// Holds a plate in a still frame that layouts may place, and moves only the plate: up, fading as it goes, and back
    /// in place when reset, so a kept popup can play again.
    /// </summary>
    private static (SceneObject root, TweenMovePositionPlayableUIEffect rise) Floating(
        HorizontalLayout plate,
        string name,
        float width
    )
    {
        var root = RectTransform.NewObject(name);
        root.RectTransform.Sized(width, StatPopupHeight);
        root.AddChild(plate.Sized(width, StatPopupHeight).SceneObject);
        plate.RectTransform.Pin(Alignment.Center, default, new(width, StatPopupHeight));
        var group = plate.With(new CanvasGroup());
        var fade = plate.With(
            new TweenGroupAlphaPlayableEffect
            {
                _graphic = group,
                _targetAlpha = 0,
                _duration = StatPopupSeconds,
                _ease = Ease.InQuad,
            }
        );
        var rise = plate.With(
            new TweenMovePositionPlayableUIEffect
            {
                target = plate.RectTransform,
                finalPosition = new(0, 70),
                _duration = StatPopupSeconds,
                _children = [fade],
            }
        );
        return (root, rise);
    }

    /// <summary>Dresses any cash price button as the kit's price button.</summary>
    public static T Priced<T>(T priced, Color? color = null)
        where T : PriceButton
    {
        var icon = Picture(Icon.Cash, Theme.SmallIcon);
        var amount = Caption("0");
        var button = Buttons.Button(color ?? Theme.Confirm, icon, amount);
        priced.button = button;
        (priced.priceColor, priced.shortPriceColor) = (amount.Color, Theme.Danger);
        priced._currencyGroup = button.With(new CurrencyGroup { picture = icon, text = amount });
        return button.With(priced);
    }

    private static T Sized<T>(T bar, float width, Color? color, Action<T, Image, float> wire)
        where T : ProgressBar
    {
        var max = width - 12;
        var fill = Shape(color ?? Theme.Accent, (BarHeight - 12) / 2).Named("Fill");
        var rect = fill.RectTransform;
        rect.SetAnchors(new(0, 0), new(0, 1));
        (rect.Pivot, rect.AnchoredPosition, rect.SizeDelta) = (new(0, 0.5f), new(6, 0), new(0, -12));
        var back = Shape(Theme.Sunken, BarHeight / 2).Holding(fill).Named(typeof(T).Name).Sized(width, BarHeight);
        if (bar is ImageWidthProgressBar widthBar)
            widthBar.bgPicture = back;
        wire(bar, fill, max);
        return back.With(bar);
    }
}
