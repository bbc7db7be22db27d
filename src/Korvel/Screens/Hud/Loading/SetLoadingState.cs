/*
 * Carries one loading step into the state machine. Enter doesn't wait for the bar to reach its
 * target, so the next state begins while it is still filling.
 */
using Korvel.Core.StateMachines;

namespace Korvel.Screens.Hud;

/// <summary>Shows the loading screen and sets where its bar heads and how fast, then completes at once.</summary>
public sealed class SetLoadingState(float progress, bool reset, float loadingSpeed) : InstantState
{
    /// <summary>
    /// Targets are shares of a full bar and rise in load order, because the bar ignores a lower
    /// target unless reset.
    /// </summary>
    public const float JUST_STARTED = 0.35f;
    public const float AFTER_TIME_RECEIVED = 0.55f;
    public const float AFTER_APP_SYSTEMS = 0.75f;
    public const float CONTINUE = 0.8f;
    public const float REMOTE_STARTS = 0.85f;
    public const float REMOTE_FINISHED = 0.9f;
    public const float SCENE_LOADED = 0.93f;
    public const float BEFORE_CENTER_PREPARED = 0.95f;
    public const float AFTER_CENTER_PREPARED = 0.99f;
    /// <summary>
    /// Fill per second: from empty to 0.35 takes about 1.5 seconds.
    /// </summary>
    public const float RegularLoadingSpeed = 0.23f;
    public const float FastLoadingSpeed = 0.9f;

    private readonly float _progress = progress;
    public readonly bool reset = reset;
    private readonly float _loadingSpeed = loadingSpeed;

    public override void Enter(IStackStateMachine stateMachine)
    {
        LoadingScreenInScene.Instance?.Show(new LoadingData(_progress, reset, _loadingSpeed));
        stateMachine.StateCompleted(this);
    }
}
