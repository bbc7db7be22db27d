using Korvel.Ui.Screens;

namespace Korvel.Screens.WelcomeBack;

/// <summary>Marks which of the colonel and the lieutenant serve; whoever shows it says which.</summary>
public sealed class UnlockedManagersHeader : UIElement<UnlockedManagersHeader.Setup>
{
    public SceneObject? _colonel;
    public SceneObject? _lieutenant;

    public sealed record Setup(bool IsColonelUnlocked, bool IsLieutenantUnlocked);

    protected override void OnShow(Setup setup)
    {
        _colonel?.SetActive(setup.IsColonelUnlocked);
        _lieutenant?.SetActive(setup.IsLieutenantUnlocked);
    }
}
