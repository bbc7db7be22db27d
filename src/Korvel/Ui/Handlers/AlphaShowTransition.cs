/*
 * Play makes the picture transparent and restarts the inherited tween, for which BaseTween
 * supplies a colour tween to the target opacity.
 */
namespace Korvel.Ui.Handlers;

/// <summary>Fades a picture in from transparent to its opacity.</summary>
public sealed class AlphaShowTransition : TweenTransition
{
    public Image? picture;
    public float _targetOpacity = 1;

    public float TargetOpacity => _targetOpacity;

    public override void Play()
    {
        if (picture is null)
            return;
        picture.Alpha = 0;
        Tween.Restart();
    }

    public Color Opaque() => (picture?.Color ?? Color.White).WithAlpha(TargetOpacity);

    public Color Transparent() => (picture?.Color ?? Color.White).WithAlpha(0);

    protected override Tween BaseTween()
    {
        var target = picture ?? throw new InvalidOperationException("An alpha transition needs its picture.");
        // The end colour takes its red, green and blue from the picture at the time of this call;
        // only the alpha comes from the target.
        return target.TweenColor(target.Color.WithAlpha(TargetOpacity), info.duration);
    }
}
