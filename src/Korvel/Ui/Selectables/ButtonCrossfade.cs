/*
 * Watches the control on the same object while enabled, and on each change of its usable flag
 * fades the listed graphics to the control's own normal or disabled tint.
 */
namespace Korvel.Ui.Selectables;

/// <summary>Fades other graphics with a control's usable and unusable looks, in real time.</summary>
public class ButtonCrossfade : SceneComponent
{
    public List<Graphic> crossfadeGraffics = [];

    private Control? _button;
    private IDisposable? _sub;

    protected override void OnCreated() => _button = Get<Control>();

    protected override void OnEnabled()
    {
        // Without a control on this object nothing is watched and the graphics keep their colours.
        if (_button is not { } control)
            return;
        _sub?.Dispose();
        _sub = Observable
            .EveryValueChanged(control, static c => c.Interactable, FrameStreams.UpdateFrames)
            .Subscribe(this, static (interactable, self) => self.Fade(interactable));
    }

    protected override void OnDisabled()
    {
        _sub?.Dispose();
        _sub = null;
    }

    private void Fade(bool interactable)
    {
        // The control is set here, because only the subscription made after the check in OnEnabled
        // calls this.
        var tints = _button!.Tints;
        var color = interactable ? tints.Normal : tints.Disabled;
        foreach (var graphic in crossfadeGraffics)
            graphic.CrossFadeColor(color, Control.FadeSeconds);
    }
}
