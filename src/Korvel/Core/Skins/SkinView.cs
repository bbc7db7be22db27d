using Korvel.Agents.Equipment;
using Korvel.Agents.Skins;

namespace Korvel.Core.Skins;

/// <summary>On the root of one look of a character: the parts of it that animation, equipment and effects use.</summary>
public sealed class SkinView : SceneComponent
{
    public EquipmentController? _equipmentController;
    public AnimationDriver? _animator;

    /// <summary>The skeleton's root, where effects attach.</summary>
    public SceneTransform? _rigRoot;

    public GenericOutdoorsHandler? _genericOutdoorsHandler;

    public EquipmentController? EquipmentController => _equipmentController;
    public AnimationDriver? Animator => _animator;
    public SceneTransform? RigRoot => _rigRoot;
    public GenericOutdoorsHandler? GenericOutdoorsHandler => _genericOutdoorsHandler;

    /// <summary>The rig root is kept unless one is given.</summary>
    public void SetFields(
        EquipmentController? equipmentController,
        AnimationDriver? animator,
        GenericOutdoorsHandler? outdoorsHandler,
        SceneTransform? rigRoot = null
    )
    {
        _equipmentController = equipmentController;
        _animator = animator;
        _genericOutdoorsHandler = outdoorsHandler;
        if (rigRoot is not null)
            _rigRoot = rigRoot;
    }

    public bool IsValid() =>
        _equipmentController.IsAlive()
        && _animator.IsAlive()
        && _rigRoot.IsAlive()
        && _genericOutdoorsHandler.IsAlive();
}
