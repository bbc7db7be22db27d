/*
 * Shows how each kind of transition handler looks in three states, as two saved sheets of tiles.
 * Kinds and MoreKinds yield a name and a factory for each kind, and Sheet calls the factory once
 * per state on a new face, so every tile owns its handler. Sheet lays the whole table out first
 * and only then puts each column into its state by calling the handlers directly, with no pointer
 * input involved. Show destroys the first canvas before it builds the second.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Ui.Colors;
using Korvel.Ui.Gradients;
using Korvel.Ui.Transitions;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// Each kind of control-state transition on a tile of its own, in a column per state: normal, pressed, disabled; on a
/// second sheet, the looks that change texts, sprites, sizes, several graphics or paint through painters.
/// </summary>
internal sealed class TransitionsPage : IGalleryPage
{
    /// <summary>
    /// Sets the caption widths, the tiles and the row height alike, and the Resize kind works out
    /// its sizes from it.
    /// </summary>
    private const float CellSize = 200;
    /// <summary>
    /// Shared by the empty corner of the header row and the kind names, which keeps the state
    /// captions above their columns.
    /// </summary>
    private const float LabelWidth = 300;

    /// <summary>
    /// The order matters: the index of a name here is the index of its handler list in Sheet, where
    /// 0 is sent OnNormal, 1 OnPressed and 2 OnDisabled.
    /// </summary>
    private static readonly string[] States = ["Normal", "Pressed", "Disabled"];

    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        var canvas = Widgets.ScreenCanvas();
        Sheet(studio, canvas, Kinds());
        studio.Save();

        canvas.SceneObject.Destroy();
        canvas = Widgets.ScreenCanvas();
        Sheet(studio, canvas, MoreKinds());
        studio.Save("more");
    }

    /// <summary>
    /// Builds one row per kind and leaves the sheet on the canvas with its states applied, ready to
    /// be saved.
    /// </summary>
    private static void Sheet(
        Studio studio,
        RectTransform canvas,
        IEnumerable<(string Name, Func<Image, TransitionHandler> Make)> kinds
    )
    {
        // One list per column, created when its first handler is added. The kinds must yield at
        // least one entry, since the calls at the end use all three lists.
        var handlers = new List<TransitionHandler>[States.Length];
        var rows = new List<SceneComponent>
        {
            Row([
                Spacer().Width(LabelWidth),
                .. States.Select(state => Caption(state, Theme.SmallText).Width(CellSize)),
            ]),
        };
        foreach (var (name, make) in kinds)
        {
            var cells = new List<SceneComponent> { Heading(name, Theme.SmallText).Width(LabelWidth) };
            for (var state = 0; state < States.Length; state++)
            {
                // The icon is put on the face before the factory runs, because some kinds look it
                // up among the face's children.
                var face = Shape(Theme.Confirm).Named("Face").Stretched(new(Theme.Tight));
                face.Holding(Picture(Icon.Cash, Theme.Icon).Pinned(Alignment.Center));
                // The face also gets its parent cell before the factory runs, so a factory that
                // pins the face again does so inside the cell.
                var cell = Node("Cell", face).Sized(CellSize, CellSize).On(Theme.Sunken);
                (handlers[state] ??= []).Add(make(face));
                cells.Add(cell);
            }
            rows.Add(Row([.. cells]).Height(CellSize));
        }
        var sheet = Column([.. rows])
            .Spaced(Theme.Tight)
            .Padded(Theme.Margin)
            .On(Theme.Panel, Theme.PanelRadius)
            .Fitted();
        sheet.Pinned(Alignment.Center);
        canvas.Holding(sheet);
        // Gives the new sheet time to be laid out before any handler changes a size, a position or
        // a colour.
        studio.Advance(0.1);

        // Each list holds one column, so a single call per handler sets a tile's state for good.
        handlers[0].ForEach(handler => handler.OnNormal());
        handlers[1].ForEach(handler => handler.OnPressed());
        handlers[2].ForEach(handler => handler.OnDisabled());
        // Longer than the 0.2 durations the kinds set, so those changes have ended when the
        // picture is saved.
        studio.Advance(0.5);
    }

    /// <summary>Looks that change a text, a sprite, a size, several graphics at once, or paint through a painter.</summary>
    private static IEnumerable<(string Name, Func<Image, TransitionHandler> Make)> MoreKinds()
    {
        // The label is made inside the factory, so each of the three tiles has its own text for
        // its handler to colour.
        yield return ("Text colour", face =>
        {
            var text = Caption("Go", Theme.HeadingText).Pinned(Alignment.Bottom, new(0, 12), new(150, 60));
            face.Holding(text);
            return face.With(
                new TextColorTransition
                {
                    text = text,
                    normal = Theme.Text,
                    enablePressedTransition = true,
                    pressed = Theme.Accent,
                    enableDisabledTransition = true,
                    disabled = Theme.Quiet.Darker(0.3f),
                }
            );
        });
        // Normal gets the outlined material and disabled is null; the pressed one is left unset.
        yield return ("Font", face =>
        {
            var text = Caption("Go", Theme.HeadingText).Pinned(Alignment.Bottom, new(0, 12), new(150, 60));
            face.Holding(text);
            return face.With(
                new FontMaterialTransition
                {
                    texts = [text],
                    normal = Theme.Outlined,
                    disabled = null,
                }
            );
        });
        yield return ("Sprite swap", face =>
        {
            // The list starts with the face's own image, so index 1 is the cash icon Sheet put on
            // it. Adding another image ahead of the icon would swap the wrong one.
            var picture = face.SceneObject.GetAllInChildren<Image>()[1];
            return face.With(
                new SpriteSwapTransition
                {
                    target = picture,
                    normal = Icon.Cash,
                    pressed = Icon.Gold,
                    disabled = Icon.Lock,
                }
            );
        });
        yield return ("Lock", face =>
        {
            // The padlock sits in the corner over the usual icon and is shown only in the disabled
            // column.
            var padlock = Picture(Icon.Lock, Theme.SmallIcon).Pinned(Alignment.TopRight, new(-6), new(60));
            face.Holding(padlock);
            return face.With(
                new ToggleImageTransition
                {
                    image = padlock,
                    normalState = false,
                    pressedState = false,
                    disabledState = true,
                }
            );
        });
        yield return ("Resize", face =>
        {
            // This is the area the stretched face filled, the cell less a margin on both sides.
            // Pinning the face at the centre with that size lets the transition set its size
            // outright. With a margin of 10 it would be 180 square, 144 square when pressed, and
            // 180 by 90 when disabled.
            var size = new Vector2(CellSize - 2 * Theme.Tight);
            face.Pinned(Alignment.Center, default, size);
            return face.With(
                new RectTransition
                {
                    target = face.RectTransform,
                    normalSize = size,
                    enablePressed = true,
                    pressedSize = size * 0.8f,
                    enableDisabled = true,
                    disabledSize = size with { Y = size.Y * 0.5f },
                }
            );
        });
        yield return ("Colours", face =>
        {
            // Index 1 is the icon, as in the sprite swap; the face and the icon go into one list
            // and take the same colour together.
            var picture = face.SceneObject.GetAllInChildren<Image>()[1];
            return face.With(
                new ColorsTransition
                {
                    graphics = [face, picture],
                    duration = 0.2f,
                    normal = Color.White,
                    enablePressedTransition = true,
                    pressed = Theme.Accent,
                    enableDisabledTransition = true,
                    disabled = Theme.Neutral,
                }
            );
        });
        yield return ("Painter", face =>
        {
            // All three painters share this container, so they paint the same face and differ only
            // in colour.
            var faces = face.With(new PaintableGraphicsContainer { _graphics = [face] });
            // Each call adds another painter component to the face; the handler below holds one
            // for each state.
            GraphicsPainterComponent Paint(Color color) =>
                face.With(
                    new GraphicsPainterComponent { _painters = [new() { _color = color, _graphicsContainer = faces }] }
                );
            return face.With(
                new GraphicPainterTransitionHandler
                {
                    _onNormal = Paint(Theme.Confirm),
                    _onPressed = Paint(Theme.Info),
                    _onDisabled = Paint(Theme.Danger.Darker(0.3f)),
                }
            );
        });
    }

    private static IEnumerable<(string Name, Func<Image, TransitionHandler> Make)> Kinds()
    {
        // Only the pressed scale is given here; the other two columns show what the handler does
        // with its defaults.
        yield return ("Scale", face =>
            face.With(new ScaleTransition { target = face.RectTransform, pressedScale = new(0.85f) })
        );
        yield return ("Colour", face => face.With(
                new ColorTransition
                {
                    picture = face,
                    duration = 0.2f,
                    normal = Theme.Confirm,
                    enablePressedTransition = true,
                    pressed = Theme.Confirm.Darker(0.3f),
                    enableDisabledTransition = true,
                    disabled = Theme.Neutral,
                }
            ));
        // Takes a colour for each state with no enabling flags, unlike the colour kind above.
        yield return ("Tint", face => face.With(
                new TintTransition
                {
                    image = face,
                    normal = Theme.Confirm,
                    pressed = Theme.Info,
                    disabled = Theme.Neutral.Darker(0.3f),
                }
            ));
        yield return ("Colour effect", face =>
        {
            // The effect is added to the face first because the handler needs a reference to it;
            // the handler then changes its mode, not the face's colour.
            var effect = face.With(new ColorEffect());
            return face.With(
                new UIEffectTransition
                {
                    uiEffect = effect,
                    disabledMode = ColorEffectMode.Grayscale,
                    pressedMode = ColorEffectMode.Sepia,
                }
            );
        });
        yield return ("Gradient", face =>
        {
            // White replaces the Confirm colour the face was made with, leaving the look to the
            // gradient's two colours.
            face.Color = Color.White;
            var gradient = face.With(new UIGradientSimple { m_color1 = Theme.Accent, m_color2 = Theme.Danger });
            // The normal pair repeats the colours the gradient starts with, so the first column
            // should look unchanged. Pressed swaps the two ends, and disabled uses a pair of its
            // own.
            return face.With(
                new SimpleGradientTransitionHandler
                {
                    _target = gradient,
                    _duration = 0.2f,
                    _onNormalFirst = Theme.Accent,
                    _onNormalSecond = Theme.Danger,
                    _addOnPressed = true,
                    _onPressedFirst = Theme.Danger,
                    _onPressedSecond = Theme.Accent,
                    _addOnDisabled = true,
                    _onDisabledFirst = Theme.Quiet,
                    _onDisabledSecond = Theme.Neutral,
                }
            );
        });
        // No alpha is given for normal; pressed goes to 0.7 and disabled to 0.3.
        yield return ("Fade", face => face.With(
                new AlphaTransition
                {
                    target = face,
                    transitionDuration = 0.2f,
                    enablePressed = true,
                    pressedAlpha = 0.7f,
                    enableDisabled = true,
                    disabledAlpha = 0.3f,
                }
            ));
        // Pressed and disabled move 24 units in opposite directions, so the two columns can be
        // told apart at a glance.
        yield return ("Move", face => face.With(
                new MoveTargetTransition
                {
                    target = face.RectTransform,
                    transitionDuration = 0.2f,
                    enablePressedTransition = true,
                    pressedPosition = new(0, -24),
                    enableDisabledTransition = true,
                    disabledPosition = new(0, 24),
                }
            ));
    }
}
