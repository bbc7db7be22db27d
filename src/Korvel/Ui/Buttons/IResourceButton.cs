namespace Korvel.Ui.Buttons;

/// <summary>A button that spends something; its screen can forbid it for reasons of its own.</summary>
public interface IResourceButton : IClickable
{
    bool IsBlocked { get; set; }

    SceneObject SceneObject { get; }
}
