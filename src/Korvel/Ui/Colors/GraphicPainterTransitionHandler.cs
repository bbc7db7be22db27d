/*
 * Hands each control state to its own painter, and treats an unassigned painter as an error
 * instead of skipping it.
 */
using Korvel.Ui.Transitions;

namespace Korvel.Ui.Colors;

/// <summary>Paints a control's graphics for its normal, pressed and disabled states.</summary>
public class GraphicPainterTransitionHandler : TransitionHandler
{
    public GraphicPainter? _onNormal;
    public GraphicPainter? _onPressed;
    public GraphicPainter? _onDisabled;

    public override void OnNormal() => Required(_onNormal, nameof(_onNormal)).Paint();

    public override void OnPressed() => Required(_onPressed, nameof(_onPressed)).Paint();

    public override void OnDisabled() => Required(_onDisabled, nameof(_onDisabled)).Paint();

    /// <summary>
    /// The check runs at the state call, not at creation, so an unassigned _onPressed throws only
    /// when OnPressed runs.
    /// </summary>
    private GraphicPainter Required(GraphicPainter? painter, string name) =>
        painter ?? throw new InvalidOperationException($"{SceneObject.Name} has no painter in {name}.");
}
