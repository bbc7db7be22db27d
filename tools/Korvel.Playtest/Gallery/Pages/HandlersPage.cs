/*
 * Compares twelve ways of showing and hiding a UI element, each on its own tile in one grid. Kinds
 * pairs a caption with an action that fits the handlers, and Cell builds the tile, runs that
 * action and adds the tile to a shared list. Show then hides, shows and hides all the tiles
 * together, saving a picture at rest and part-way through. Most timings derive from Seconds, so
 * the pictures catch the tiles at comparable moments.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;
using Korvel.Ui.Tweens;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>Each kind of show and hide handler on a tile of its own: hidden, part-way in, shown, and part-way out.</summary>
internal sealed class HandlersPage : IGalleryPage
{
    /// <summary>
    /// The side of the square stage in each cell. Grid cells are 60 higher to make room for the
    /// caption, which takes 48 of it.
    /// </summary>
    private const float CellSize = 300;
    /// <summary>
    /// The length of a full transition. Pictures taken at 0.3 of it fall 0.18 seconds in, so
    /// changing it moves the transitions and the pictures together.
    /// </summary>
    private const float Seconds = 0.6f;

    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        var tiles = new List<Tile>();
        // Twelve kinds fill two rows of six on a wide screen and four rows of three on a narrower
        // one. Six cells alone need 1800 across, before gaps and margins.
        var columns = Screen.Width >= 2100 ? 6 : 3;
        // Spreading the query runs Cell for each kind, which fills the tiles list as a side
        // effect. The list is therefore complete before the first Hide below.
        var grid = Grid(new(CellSize, CellSize + 60), columns, [.. Kinds().Select(kind => Cell(kind, tiles))])
            .Padded(Theme.Margin)
            .On(Theme.Panel, Theme.PanelRadius)
            .Fitted();
        grid.Spacing = new(Theme.Gap);
        grid.Pinned(Alignment.Center);
        Widgets.ScreenCanvas().Holding(grid);
        tiles.ForEach(tile => tile.Hide());
        studio.Advance(0.5);
        studio.Save("hidden");

        tiles.ForEach(tile => tile.Show(null));
        studio.Advance(Seconds * 0.3);
        studio.Save("opening");
        // Together with the 0.18 seconds already passed this makes 0.78, longer than the 0.6 of
        // the longest show set here.
        studio.Advance(Seconds);
        studio.Save("shown");

        tiles.ForEach(tile => tile.Hide());
        studio.Advance(Seconds * 0.3);
        studio.Save("closing");
    }

    /// <summary>
    /// The iterator only hands out the actions; none runs until Cell calls it, by which time the
    /// tile has its canvas group and holds the face.
    /// </summary>
    private static IEnumerable<(string Name, Action<Tile, Image> Dress)> Kinds()
    {
        // Only the first show transition is given the page's length; the hide keeps the timing
        // that ScreenKit sets.
        yield return ("Group fade", (tile, face) =>
            ScreenKit.FadesInAndOut(tile, tile.Require<CanvasGroup>()).showTransitions[0].info.duration = Seconds
        );
        yield return ("Alpha", (tile, face) =>
            tile.With(
                new AlphaShowHideHandler
                {
                    showTransitions = [new() { picture = face, info = Slow() }],
                    hideTransition = [new() { picture = face, info = Slow() }],
                }
            )
        );
        yield return ("Scale", (tile, face) => tile.With(
                new ScaleShowHideHandler
                {
                    show =
                    [
                        new()
                        {
                            transform = face.RectTransform,
                            from = 0.2f,
                            to = 1,
                            info = Slow(),
                        },
                    ],
                    hide =
                    [
                        new()
                        {
                            transform = face.RectTransform,
                            from = 1,
                            to = 0.2f,
                            info = Slow(),
                        },
                    ],
                }
            ));
        // The anchors are spans of the stage's width: -1 to 0 lies just left of it, 0 to 1 fills
        // it, and 1 to 2 lies just right. The face so comes in from one side and leaves by the
        // other, and the stage's mask cuts off what is outside.
        yield return ("Slide", (tile, face) => tile.With(
                new AnchorsTransitionShowHideHandler
                {
                    rectTransform = face.RectTransform,
                    hideAnchors = new() { anchorMin = new(-1, 0), anchorMax = new(0, 1) },
                    showAnchors = new() { anchorMin = new(0, 0), anchorMax = new(1, 1) },
                    showToHide = new() { anchorMin = new(1, 0), anchorMax = new(2, 1) },
                    showTransition = new() { enable = true, duration = Seconds },
                    hideTransition = new() { enable = true, duration = Seconds },
                }
            ));
        // The tweens are components on the face, and the handler on the tile only refers to them
        // through its steps.
        yield return ("Sequence", (tile, face) =>
        {
            var grow = face.With(
                new ScaleTweenComponent
                {
                    setStartScale = true,
                    startScale = new(0.3f),
                    duration = Seconds * 0.5f,
                    ease = Ease.OutBack,
                }
            );
            // Despite its name this moves the face, starting 80 units away on the vertical axis;
            // nothing turns.
            var spin = face.With(
                new AnchorsPositionTweenComponent
                {
                    setStartPosition = true,
                    startPosition = new(0, -80),
                    duration = Seconds * 0.5f,
                }
            );
            var shrink = face.With(new ScaleTweenComponent { targetScale = new(0.3f), duration = Seconds * 0.5f });
            tile.With(
                new TweenConstructorShowHideHandler
                {
                    showTransitions =
                    [
                        new()
                        {
                            // The second step joins the first, so growing and moving share the
                            // same 0.3 seconds. Appended instead, they would take 0.6.
                            tweenConstructor = new()
                            {
                                tweenName = "Pop up",
                                steps = [Step(grow), Step(spin, TweenMode.Join)],
                            },
                        },
                    ],
                    hideTransitions =
                    [
                        new()
                        {
                            tweenConstructor = new() { tweenName = "Drop", steps = [Step(shrink)] },
                        },
                    ],
                }
            );
        });
        // The show waits 0.3 seconds, so the face is still missing from the opening picture at
        // 0.18. The hide sets no delay.
        yield return ("Delayed toggle", (tile, face) => tile.With(
                new SceneObjectsShowHideHandlerV2
                {
                    targets = [face.SceneObject],
                    showTransitions =
                    [
                        new()
                        {
                            mode = TransitionMode.Any,
                            enable = true,
                            delay = Seconds * 0.5f,
                        },
                    ],
                    hideTransitions = [new() { mode = TransitionMode.Any }],
                }
            ));
        yield return ("Objects", (tile, face) =>
            tile.With(new SceneObjectsShowHideHandler { sceneObjects = [face.SceneObject] })
        );
        yield return ("Canvas", (tile, face) =>
        {
            var canvas = face.With(new Canvas { OverrideSorting = true });
            // The hide delay of 0.3 seconds outlasts the 0.18 before the closing picture, so the
            // face is still to be seen there.
            tile.With(new CanvasShowHideHandler { canvas = canvas, hideDelay = Seconds * 0.5f });
        });
        yield return ("Gradient", (tile, face) =>
        {
            // White takes the place of the face's own Info colour, leaving the two theme colours
            // of the gradient to give the tile its look.
            face.Color = Color.White;
            var gradient = face.With(new TwoColorGradient { Direction = RectAxis.Vertical });
            tile.With(
                new UiGradientShowHandler
                {
                    gradient = gradient,
                    color1 = Theme.Accent,
                    color2 = Theme.Danger,
                }
            );
        });
        yield return ("Group fade, first kind", (tile, face) => tile.With(
                new CanvasGroupShowHideHandler
                {
                    canvasGroup = tile.Require<CanvasGroup>(),
                    showTransition = new() { enable = true, duration = Seconds },
                    hideTransition = new() { enable = true, duration = Seconds },
                }
            ));
        yield return ("Components", (tile, face) =>
        {
            var outline = Outline(Theme.Accent).Named("Outline");
            face.Holding(outline);
            // The outline starts disabled so that the show handler has something to turn on. Only
            // the outline is switched, and the face stays in view throughout.
            outline.Enabled = false;
            tile.With(new BehavioursEnablerShowHandler { components = [outline] });
            tile.With(new BehavioursDisablerHideHandler { components = [outline] });
        });
        yield return ("Show and hide", (tile, face) =>
        {
            tile.With(new SimpleShowHandler());
            tile.With(new SimpleHideHandler());
        });
    }

    /// <summary>
    /// Builds one captioned cell and registers its tile. The order matters: the actions from Kinds
    /// call Require for the canvas group and expect the face to be in place.
    /// </summary>
    private static HorizontalLayout Cell((string Name, Action<Tile, Image> Dress) kind, List<Tile> tiles)
    {
        var face = Shape(Theme.Info, Theme.Radius).Named("Face").Stretched(new(Theme.Gap));
        face.Holding(Picture(Icon.Tower, Theme.LargeIcon).Pinned(Alignment.Center));
        var stage = Node("Stage", face).Sized(CellSize, CellSize);
        // The mask keeps a sliding face inside its own stage; without it the face would cross the
        // neighbouring cells.
        stage.With(new RectMask());
        var tile = Node("Tile").Stretched().With(new Tile { useElementHandlers = true });
        tile.With(new CanvasGroup());
        stage.Holding(tile.SceneObject.RectTransform);
        // The face was created under the stage and is moved under the tile here, so that what a
        // handler does to the tile, such as fading its group, reaches the face too.
        tile.SceneObject.AddChild(face.SceneObject);
        kind.Dress(tile, face);
        tiles.Add(tile);
        var column = Column(Caption(kind.Name, Theme.SmallText).Height(48), stage.On(Theme.Sunken)).Spaced(Theme.Tight);
        return Row(column);
    }

    /// <summary>
    /// Returns a new object on each call, so the show and hide of one handler never share their
    /// timing.
    /// </summary>
    private static TransitionInfo Slow() => new() { duration = Seconds };

    /// <summary>
    /// Append, the default, starts a step after those before it; Join runs it alongside the
    /// previous one.
    /// </summary>
    private static SequenceStep Step(TweenComponent component, TweenMode mode = TweenMode.Append) =>
        new()
        {
            stepType = StepType.Component,
            tweenComponent = component,
            mode = mode,
        };

    /// <summary>A tile that does nothing itself, so that only its handler is seen.</summary>
    private sealed class Tile : UIElement
    {
        protected override void OnShow(object? obj, TransitionMode mode) { }
    }
}
