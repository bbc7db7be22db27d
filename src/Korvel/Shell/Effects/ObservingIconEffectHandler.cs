using Korvel.Recruits.Desertion;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Effects;

/// <summary>The mark over a watched recruit, in the colour of his unrest, turned to the camera.</summary>
public sealed class ObservingIconEffectHandler : VisualEffectHandler
{
    public Image? _image;

    private DeserterController? _deserterController;

    public override void OnPlay(object? context)
    {
        if (context is not DeserterController deserter)
            return;
        _deserterController = deserter;
        if (_image is not null && Game.CurrentCenter?.DesertionMechanic is { } desertion)
            _image.Color = desertion.GetColor(deserter.UnrestLevel.CurrentValue);
        if (Camera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
