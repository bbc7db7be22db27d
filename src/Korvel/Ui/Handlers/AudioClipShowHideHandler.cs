using Korvel.Services.Audio;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Plays a sound as its element comes, and another as it goes.</summary>
public sealed class AudioClipShowHideHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    public AudioClipInfo showClip = new();
    public AudioClipInfo hideClip = new();

    public bool CanHandleShow(TransitionMode transitionMode) => showClip.Handles(transitionMode);

    public void OnShow(UIElement element, TransitionMode transitionMode) => showClip.source.Play();

    public bool CanHandleHide(TransitionMode transitionMode) => hideClip.Handles(transitionMode);

    public void OnHide(UIElement element, TransitionMode transitionMode) => hideClip.source.Play();

    /// <summary>The sound of one direction, and the modes it is played for.</summary>
    public sealed class AudioClipInfo
    {
        public bool enabled;
        public TransitionMode transitionMode = TransitionMode.Any;
        public AudioClipPlayback source = new();

        public bool Handles(TransitionMode mode) => enabled && (mode & transitionMode) != 0;
    }
}
