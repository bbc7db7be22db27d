namespace Korvel.Content.Ui;

/// <summary>
/// Shows a button's state: it brightens under the pointer, sinks onto its lip when pressed, and greys when disabled.
/// Whatever recolours the face recolours the button.
/// </summary>
public sealed class ChunkyLook : SceneComponent
{
    private const float Travel = 8;

    public required Control control;
    public required Image lip;
    public required Image face;
    public required LayoutGroup content;

    private (ControlState State, Color Color)? _shown;

    protected override void OnEnabled() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        var state = control.State;
        if (_shown == (state, face.Color) || (state == ControlState.Disabled && control.Interactable && IsLeaving()))
            return;

        _shown = (state, face.Color);
        var sunk = state == ControlState.Pressed ? Travel : 0;
        face.RectTransform.Stretch(new(0, sunk, 0, Theme.ButtonLip - sunk));
        content.Padding = content.Padding with { Top = sunk, Bottom = Theme.ButtonLip - sunk };
        var tint = state switch
        {
            ControlState.Highlighted => new(1.14f, 1.14f, 1.14f),
            ControlState.Disabled => TintTo(Theme.Neutral.Darker(0.2f)),
            _ => Color.White,
        };
        face.CrossFadeColor(tint, 0);
        lip.Color = (state == ControlState.Disabled ? Theme.Neutral.Darker(0.2f) : face.Color).Darker(0.4f);
        (Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>()).Alpha = state == ControlState.Disabled ? 0.7f : 1;
    }

    /// <summary>A screen that is fading out locks its controls, which should not grey for the moment they remain.</summary>
    private bool IsLeaving()
    {
        // Each holder's group is read off its rect, as the control's own lock is found, and not looked for among its
        // components: a leaving screen asks this of every control on it each frame of its fade.
        for (SceneTransform? holder = Transform; holder is not null; holder = holder.Parent)
        {
            if (holder is RectTransform { Group: { Enabled: true, Interactable: false, BlocksRaycasts: false } })
                return true;
        }
        return false;
    }

    private Color TintTo(Color wanted) =>
        new(
            wanted.R / MathF.Max(face.Color.R, 0.01f),
            wanted.G / MathF.Max(face.Color.G, 0.01f),
            wanted.B / MathF.Max(face.Color.B, 0.01f)
        );
}
