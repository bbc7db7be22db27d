namespace Korvel.Core.TechGui;

/// <summary>A developer button made of a name, a colour and two callbacks, which disposing drops.</summary>
public sealed class GenericButtonBehaviour(string buttonName, Action<TechButton>? onClick, Color buttonColor)
    : IButtonBehaviour
{
    private Action<TechButton>? onClick = onClick;
    private Action<TechButton>? onSetup;
    private readonly Color buttonColor = buttonColor;

    public GenericButtonBehaviour(
        string buttonName,
        Action<TechButton>? onClick,
        Color buttonColor,
        Action<TechButton>? onSetup
    )
        : this(buttonName, onClick, buttonColor) => this.onSetup = onSetup;

    public string ButtonName { get; } = buttonName;

    /// <summary>Colours the button and runs the set-up callback.</summary>
    public void Setup(TechButton button)
    {
        if (button.button?.SceneObject.Get<Image>() is { } image)
            image.Color = buttonColor;
        onSetup?.Invoke(button);
    }

    public void HandleClick(TechButton button) => onClick?.Invoke(button);

    public void Dispose()
    {
        onClick = null;
        onSetup = null;
    }
}
