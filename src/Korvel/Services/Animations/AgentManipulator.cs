using Korvel.Agents.Equipment;
using Korvel.Services.Sources;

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

    /// <summary>Puts the item in the character's hands in place of whatever it held; with no item it keeps what it has.</summary>
    public void Equip()
    {
        if (item == 0 || equipmentController is null)
            return;
        equipmentController.DisarmAndReleaseAll();
        equipmentController.Equip(new SceneObjectSource { sourceType = SourceType.AssetDatabase, asset = item });
    }

    public void DisarmAll() => equipmentController?.DisarmAndReleaseAll();

    private void Pose()
    {
        SetAnimation();
        Equip();
    }
}
