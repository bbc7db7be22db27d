namespace Korvel.Ui.AgentPanels;

/// <summary>
/// Where the panel over an agent hangs: under his spine bone as a rule, under a facility's own point while he uses
/// one (a bed, a bench), and back afterwards.
/// </summary>
public sealed class AgentStatusEffectTransform(SceneObject root)
{
    public const string NoDefaultParentMessage = "Отсутствует дефолтный родитель для эффекта";

    private SceneTransform? _defaultRootParent;
    private SceneTransform? _currentRootParent;

    public SceneObject Root { get; } = root;

    public SceneTransform? CurrentRootParent => _currentRootParent;

    public void SetParent(SceneTransform parent)
    {
        Root.Transform.SetParent(parent, keepWorldPose: true);
        Root.Transform.LocalPosition = Vector3.Zero;
        Root.Transform.LocalRotation = Quaternion.Identity;
    }

    public void UpdateDefaultParentRoot(SceneTransform newParent, bool isAutoParenting)
    {
        _defaultRootParent = newParent;
        _currentRootParent = newParent;
        if (isAutoParenting)
            SetParent(newParent);
    }

    public void SetupNewCurrentParentRoot(SceneTransform nextParent)
    {
        _currentRootParent = nextParent;
        SetParent(nextParent);
    }

    public void ResetDefaultParentRoot() =>
        SetParent(_defaultRootParent ?? throw new NullReferenceException(NoDefaultParentMessage));
}
