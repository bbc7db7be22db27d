/*
 * Supplies one show and one hide transition to the base handler, each wrapped in an array built on
 * first use and then reused.
 */
using Korvel.Ui.Handlers;

namespace Korvel.Screens.Hud;

/// <summary>Fades an element in and out to an opacity that code may change.</summary>
public sealed class OpacityTransitionHandler : TransitionsShowHideHandler
{
    public required AlphaShowTransition _showTransition;
    public required AlphaHideTransition _hideTransition;

    private ITransition[]? _showHandlers;
    private ITransition[]? _hideHandlers;

    protected override ITransition[] ShowHandlers => _showHandlers ??= [_showTransition];

    protected override ITransition[] HideHandlers => _hideHandlers ??= [_hideTransition];

    public void SetTargetOpacity(float opacity)
    {
        // Both transitions get the same value, so hiding works with the opacity that showing
        // reached.
        _showTransition._targetOpacity = opacity;
        _hideTransition._targetOpacity = opacity;
    }
}
