/*
 * Starts the sound and completes within the same Enter call, so the state machine does not wait
 * for the sound to end.
 */
using Korvel.Core.StateMachines;

namespace Korvel.Services.Audio;

public sealed class PlayAudioClipState(IAudioClipPlayback audioClipPlayback) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        audioClipPlayback.Play();
        stateMachine.StateCompleted(this);
    }
}
