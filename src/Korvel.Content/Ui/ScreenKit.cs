using Korvel.Services.Sources;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Ui;

/// <summary>
/// Screens as the screen manager opens them: its roots and registry, and a root that gives any panel the theme's way of
/// coming and going. The element's own code then only fills the panel.
/// </summary>
public static class ScreenKit
{
    /// <summary>How far a panel grows while it opens, as a share of its size.</summary>
    private const float PopFrom = 0.92f;

    /// <summary>The screen manager on a canvas of its own, with the three roots that new screens go under.</summary>
    public static UiManager Manager(params UiElementInfo[] registry)
    {
        var safe = Node("ExpandedSafe").Stretched();
        var raw = Node("ExpandedRaw").Stretched();
        var scaled = Node("ScaledByHeight").Stretched();
        var canvas = Node("Ui", safe, raw, scaled).With(new Canvas { SortingOrder = 100 });
        return canvas.With(
            new UiManager
            {
                elementInfos = registry,
                expandedSafe = safe,
                expandedRaw = raw,
                scaledRaw = scaled,
            }
        );
    }

    /// <summary>A registry entry whose screen is a new copy of a template.</summary>
    public static UiElementInfo Entry(
        UiElementType type,
        UIElement template,
        bool allowOther = false,
        ScalerType scaler = ScalerType.ExpandedSafe
    ) =>
        new()
        {
            elementType = type,
            allowOther = allowOther,
            scalerType = scaler,
            source = new() { sourceType = SourceType.Project, component = template },
        };

    /// <summary>
    /// Puts an element on a root that covers its parent and holds the panel, over a veil for a dialog. The screen fades
    /// and pops open in the theme's time, fades out before it stops being drawn, closes on Esc, and gives its instance
    /// back a while after it closed. Its close buttons hide it.
    /// </summary>
    public static T Screen<T>(
        T element,
        SceneComponent panel,
        bool veil = false,
        bool closesOnBack = true,
        params Button[] closeButtons
    )
        where T : UIElement
    {
        var root = Node(typeof(T).Name, veil ? Panels.Veil() : null, panel).Stretched();
        var screen = root.SceneObject;
        var canvas = screen.Add(new Canvas { OverrideSorting = true, SortingOrder = 10 });
        var group = screen.Add(new CanvasGroup());
        screen.Add(new CanvasShowHideHandler { canvas = canvas, hideDelay = Theme.TransitionSeconds });
        FadesInAndOut(root, group);
        PopsInAndOut(root, panel.SceneObject.RectTransform);
        if (closesOnBack)
            screen.Add(new HideOnBackButton());
        screen.Add(new ReleaseHideHandler());
        screen.Add(element);
        foreach (var button in closeButtons)
            button.OnClick.Add(element, static shown => shown.Hide(TransitionMode.OpenOrClose));
        return element;
    }

    /// <summary>Fades a group in on every show and out on every hide, in the theme's time.</summary>
    public static CanvasGroupShowHideHandlerV2 FadesInAndOut(SceneComponent piece, CanvasGroup group) =>
        piece.With(
            new CanvasGroupShowHideHandlerV2
            {
                showTransitions = [new() { canvasGroup = group, info = Timing(Ease.OutQuad) }],
                hideTransitions = [new() { canvasGroup = group, info = Timing(Ease.InQuad) }],
            }
        );

    /// <summary>Grows a rectangle to its size on every show and shrinks it a little on every hide.</summary>
    public static ScaleShowHideHandler PopsInAndOut(SceneComponent piece, RectTransform rect) =>
        piece.With(
            new ScaleShowHideHandler
            {
                show =
                [
                    new()
                    {
                        transform = rect,
                        from = PopFrom,
                        to = 1,
                        info = Timing(Ease.OutBack),
                    },
                ],
                hide =
                [
                    new()
                    {
                        transform = rect,
                        from = 1,
                        to = PopFrom,
                        info = Timing(Ease.InQuad),
                    },
                ],
            }
        );

    /// <summary>Gives a piece numbered looks: its reactors, and those below it outside nested switchers, answer to one number.</summary>
    public static SkinSwitcher Skinned(SceneComponent piece)
    {
        var switcher = piece.With(new SkinSwitcher());
        switcher.FindReactors();
        return switcher;
    }

    private static TransitionInfo Timing(Ease ease) => new() { duration = Theme.TransitionSeconds, ease = ease };
}
