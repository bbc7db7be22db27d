using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Ui.Gradients;
using Korvel.Ui.Transitions;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>Each kind of control-state transition on a tile of its own, in a column per state: normal, pressed, disabled.</summary>
internal sealed class TransitionsPage : IGalleryPage
{
    private const float CellSize = 200;

    private static readonly string[] States = ["Normal", "Pressed", "Disabled"];

    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        var handlers = new List<TransitionHandler>[States.Length];
        var rows = new List<SceneComponent>
        {
            Row([Spacer().Width(360), .. States.Select(state => Caption(state, Theme.SmallText).Width(CellSize))]),
        };
        foreach (var (name, make) in Kinds())
        {
            var cells = new List<SceneComponent> { Heading(name, Theme.SmallText).Width(360) };
            for (var state = 0; state < States.Length; state++)
            {
                var face = Shape(Theme.Confirm).Named("Face").Stretched(new(Theme.Tight));
                face.Holding(Picture(Icon.Cash, Theme.Icon).Pinned(Alignment.Center));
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
        Widgets.ScreenCanvas().Holding(sheet);
        studio.Advance(0.1);

        handlers[1].ForEach(handler => handler.OnPressed());
        handlers[2].ForEach(handler => handler.OnDisabled());
        studio.Advance(0.5);
        studio.Save();
    }

    private static IEnumerable<(string Name, Func<Image, TransitionHandler> Make)> Kinds()
    {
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
            face.Color = Color.White;
            var gradient = face.With(new UIGradientSimple { m_color1 = Theme.Accent, m_color2 = Theme.Danger });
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
