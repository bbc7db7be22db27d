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
