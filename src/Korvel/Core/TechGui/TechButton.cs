/*
 * Binds a button and its label to one IButtonBehaviour at a time: SetBehaviour writes the name,
 * subscribes to clicks and lets the behaviour set up the look. Destroying the component ends the
 * subscription and disposes the behaviour held then.
 */
namespace Korvel.Core.TechGui;

/// <summary>A developer button whose name, look and click come from the behaviour given to it.</summary>
public sealed class TechButton : SceneComponent
{
    public Button? button;
    public Label? text;

    private IButtonBehaviour? buttonBehaviour;
    private IDisposable? clicks;

    public IButtonBehaviour? ButtonBehaviour => buttonBehaviour;

    public void SetBehaviour(IButtonBehaviour behaviour)
    {
        // Without this, each earlier call would leave a subscription behind and one click would be
        // handled several times.
        clicks?.Dispose();
        buttonBehaviour = behaviour;
        if (text is not null)
            text.Text = behaviour.ButtonName;
        clicks = button
            ?.OnClickAsObservable()
            .Subscribe(this, static (_, tech) => tech.buttonBehaviour?.HandleClick(tech));
        behaviour.Setup(this);
    }

    protected override void OnDestroyed()
    {
        clicks?.Dispose();
        clicks = null;
        buttonBehaviour?.Dispose();
        buttonBehaviour = null;
    }
}
