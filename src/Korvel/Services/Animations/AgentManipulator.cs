using Korvel.Agents.Equipment;

namespace Korvel.Services.Animations;

/// <summary>Poses a character for a staged scene: it stops walking, and a second later plays one state.</summary>
public sealed class AgentManipulator : SceneComponent
{
    private const float PoseDelaySeconds = 1;

    public AnimationDriver? animator;
    public EquipmentController? equipmentController;

    [AnimationState]
    public int state;

    /// <summary>The id of an item in the asset database to put in the character's hands, or 0.</summary>
    public int item;

    protected override void OnStarted()
    {
        if (Get<NavigationAgent>() is { } walker)
            walker.Enabled = false;
        animator ??= Get<AnimationDriver>();
        equipmentController ??= Get<EquipmentController>();
        Delay(PoseDelaySeconds, Pose);
    }

    public void SetAnimation() => animator?.Play(state);

    public void Pause() => animator?.Speed = 0;

    public void Resume() => animator?.Speed = 1;

    private void Pose()
    {
        SetAnimation();
        // TODO(agents): put the item in the character's hands once equipment can hold items.
    }
}
