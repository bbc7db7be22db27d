using Korvel.Content.Icons;
using Korvel.Ui.Radios;
using Korvel.Ui.Scrolls;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Ui;

/// <summary>Long lists cut into titled sections, and the buttons that glide to one of them.</summary>
public static class SectionKit
{
    private const float GlideSeconds = 0.4f;

    /// <summary>
    /// A scrolling column of sections, each under its own heading, with the processor that glides between the
    /// headings. The list takes the spare height of its column.
    /// </summary>
    public static ScrollToElementProcessor Sections(params (string Title, SceneComponent Body)[] sections)
    {
        var headings = sections.Select(section => Heading(section.Title).Named("Section")).ToArray();
        var content = Column([
                .. sections.SelectMany((section, i) => new SceneComponent[] { headings[i], section.Body }),
            ])
            .Named("Sections");
        var scroll = Scroll(content);
        return scroll.With(
            new ScrollToElementProcessor
            {
                _scrollRect = scroll,
                _scrollContent = content.RectTransform,
                _scrollDuration = GlideSeconds,
                _headers = [.. headings.Select(heading => heading.RectTransform)],
            }
        );
    }

    /// <summary>
    /// A row of tabs, one per section: a tap on a tab glides the list to its section, and scrolling by hand moves
    /// the selection to the section in view without gliding.
    /// </summary>
    public static RadioButtonsGroup Tabs(ScrollToElementProcessor sections, params string[] names)
    {
        var tabs = WidgetKit.Tabs(names);
        tabs.With(new ScrollToPressedRadioButton { _radioButtonsGroup = tabs, _scrollToElement = sections });
        var view = sections._scrollRect!;
        sections.With(
            new RadioButtonsOnScrollMoveSwitcher
            {
                _scrollRect = view,
                _viewPort = view.Viewport,
                _topOffset = (int)Theme.Gap,
                _radioButtonsGroup = tabs,
                _elements = [.. sections._headers],
            }
        );
        return tabs;
    }

    /// <summary>
    /// A strip of cards <paramref name="cardWidth"/> wide that pages sideways by one card at a tap on its arrows,
    /// starting at its first card; past either end the strip springs back.
    /// </summary>
    public static ScrollForDistance Pager(float cardWidth, params SceneComponent[] cards)
    {
        var strip = Row(cards).Spaced(Theme.Gap).Named("Cards");
        var rect = strip.RectTransform;
        rect.SetAnchors(new(0, 0), new(0, 1));
        (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (new(0, 0.5f), Vector2.Zero, Vector2.Zero);
        rect.With(new SizeFitter { FitWidth = true });
        var viewport = Node("Viewport", strip).Stretched();
        var view = Node("Strip", viewport)
            .With(
                new ScrollView
                {
                    Content = rect,
                    Viewport = viewport,
                    Horizontal = true,
                    Vertical = false,
                }
            )
            .Filling()
            .FillingHeight();
        var left = Buttons.IconButton(Icon.ArrowLeft, Theme.Raised, Theme.ButtonHeight * 0.75f).Named("Previous");
        var right = Buttons.IconButton(Icon.ArrowRight, Theme.Raised, Theme.ButtonHeight * 0.75f).Named("Next");
        var pager = Row(left, view, right).Spaced(Theme.Tight).Aligned(Alignment.Center).Named("Pager");
        pager.With(
            new ScrollRectStartPosSetter
            {
                _scrollRect = view,
                _positionX = 0,
                _positionY = 0,
            }
        );
        return pager.With(
            new ScrollForDistance
            {
                _scroll = view,
                _scrollDistance = (int)(cardWidth + Theme.Gap),
                _scrollDuration = GlideSeconds,
                _useButtons = true,
                _leftButton = left,
                _rightButton = right,
            }
        );
    }

    /// <summary>A button that glides <paramref name="sections"/> to its section.</summary>
    public static ScrollToElementButton SectionButton(string caption, ScrollToElementProcessor sections, int index)
    {
        var button = Buttons.Button(Theme.Raised, Caption(caption)).Named(caption);
        return button.With(
            new ScrollToElementButton
            {
                _button = button,
                _elementIndex = index,
                _isActualScreen = true,
                _scroller = sections,
            }
        );
    }
}
