namespace Korvel.Ui.Transitions;

/// <summary>Gives an image the sprite of each state; a state without one leaves the image as it is.</summary>
public sealed class SpriteSwapTransition : TransitionHandler
{
    public Image? target;
    public Sprite? normal;
    public Sprite? pressed;
    public Sprite? disabled;

    public override void OnNormal() => Swap(normal);

    public override void OnPressed() => Swap(pressed);

    public override void OnDisabled() => Swap(disabled);

    private void Swap(Sprite? sprite)
    {
        if (target is not null && sprite is not null)
            target.Sprite = sprite;
    }
}
