/*
 * Writes the state's colour straight to the image, with no tween and no flags: a state left unset
 * paints the image white.
 */
namespace Korvel.Ui.Transitions;

/// <summary>Sets an image to the colour of each state at once.</summary>
public sealed class TintTransition : TransitionHandler
{
    public Image? image;
    public Color normal = Color.White;
    public Color pressed = Color.White;
    public Color disabled = Color.White;

    public override void OnNormal() => Set(normal);

    public override void OnPressed() => Set(pressed);

    public override void OnDisabled() => Set(disabled);

    private void Set(Color color)
    {
        if (image is not null)
            image.Color = color;
    }

    /// <summary>
    /// An image assigned beforehand wins; otherwise one is looked up through Get.
    /// </summary>
    protected override void OnCreated() => image ??= Get<Image>();
}
