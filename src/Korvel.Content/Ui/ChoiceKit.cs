using Korvel.Ui.Colors;
using Korvel.Ui.Selectables;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Ui;

/// <summary>Buttons that stay pressed: a toggle, and a row of which one is chosen. Raised while off, gold while on.</summary>
public static class ChoiceKit
{
    /// <summary>Turns over at each tap; <paramref name="pressed"/> is how it starts.</summary>
    public static ToggleButton Toggle(string caption, bool pressed = false) =>
        Selectable(new ToggleButton { startPressed = pressed }, caption);

    /// <summary>A row of buttons of which the one tapped last is pressed; none is until the first tap.</summary>
    public static SelectableRadioButtonsMediator Choice(params string[] captions)
    {
        var mediator = new SelectableRadioButtonsMediator();
        var buttons = captions
            .Select(caption => Selectable(new SelectableRadioButton { _radioButtonsMediator = mediator }, caption))
            .ToArray();
        return EvenRow([.. buttons]).Named("Choice").With(mediator);
    }

    /// <summary>
    /// Wires a kept-pressed button: the face turns gold while pressed, and the caption dims with the button when
    /// it cannot be used.
    /// </summary>
    public static T Selectable<T>(T selectable, string caption)
        where T : ButtonWithSelectedState
    {
        var label = Caption(caption, Theme.SmallText);
        var button = Buttons.Button(Theme.Raised, label).Named(caption);
        var face = button.SceneObject.Find("Face")!.Require<Image>();
        var faces = button.With(new PaintableGraphicsContainer { _graphics = [face] });
        var handler = button.With(
            new EventSelectedStateHandler
            {
                _onSelected = Painting.To(button, faces, Theme.Accent.Darker(0.15f)),
                _onUnselected = Painting.To(button, faces, Theme.Raised),
            }
        );
        button.With(new ButtonCrossfade { crossfadeGraffics = [label] });
        selectable._button = button;
        button.With(selectable);
        button.With(new SelectableToHandlerAdapter { _handler = handler, _selectable = selectable });
        return selectable;
    }
}
