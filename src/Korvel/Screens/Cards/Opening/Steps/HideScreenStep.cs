/*
 * Asks the assigned screen to hide and finishes in the same call; a skip hides it too and reports
 * true.
 */
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

public sealed class HideScreenStep : ChestOpenEffectStep
{
    public UIElement? screen;

    public override void Play()
    {
        base.Play();
        screen?.Hide(TransitionMode.OpenOrClose);
        Finish();
    }

    public override bool Skip()
    {
        screen?.Hide(TransitionMode.OpenOrClose);
        return true;
    }
}
