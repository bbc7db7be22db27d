/*
 * Runs the start-up of the live-operations service as stacked states. PrepareLiveOpsState makes
 * the managers, registers the listener and starts a separate sequence: initialise, sign in, ask
 * for the profile. Each state calls StateCompleted whether its step succeeded or not, so a failure
 * never stops the sequence; later states look at the controller's IsInited instead.
 */
using Korvel.Core.StateMachines;
using Korvel.Platform.LiveOps;
using Korvel.Platform.Services;

namespace Korvel.Offers.LiveOps;

/// <summary>
/// Starts the live-operations service in a sequence of its own and completes at once: the application never waits for
/// the service, and "Overall" is logged whenever the sequence ends.
/// </summary>
public sealed class PrepareLiveOpsState(LiveOpsController controller) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        var started = Time.Real;
        // Comes first because the steps below need its results: a notice reaching the listener
        // needs the managers, and InitLiveOpsState reads the settings.
        controller.CreateManagers();
        controller.Logger.LogInitializationStatus(KorvelLiveOpsLogger.OVERALL, LiveOpsStatus.Started, -1);
        PlatformProviders.LiveOps.Listener = controller;
        // The end status follows IsInited alone, so a failed sign-in after a good initialisation
        // still logs Completed. The cast drops the fraction: a start at 12.4 and an end at 15.9
        // log 3 seconds.
        SequenceSSM.CreateAndRun(
            _ =>
                controller.Logger.LogInitializationStatus(
                    KorvelLiveOpsLogger.OVERALL,
                    controller.IsInited ? LiveOpsStatus.Completed : LiveOpsStatus.Failed,
                    (int)(Time.Real - started)
                ),
            new InitLiveOpsState(controller),
            new AuthLiveOpsState(controller),
            new GetProfileState(controller)
        );
        // Reached without waiting for the sequence above, which runs on its own state machine.
        stateMachine.StateCompleted(this);
    }
}

/// <summary>Initialises the service, always against production.</summary>
public sealed class InitLiveOpsState(LiveOpsController controller) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        controller.Logger.LogInitializationStatus(KorvelLiveOpsLogger.INIT, LiveOpsStatus.Started, -1);
        var settings = controller.Settings;
        PlatformProviders.LiveOps.Initialize(
            settings?.apiGameId ?? "",
            settings?.publicKey ?? "",
            LiveOpsEnvironment.Production,
            response =>
            {
                // Must precede StateCompleted, since the next states read the IsInited set here.
                controller.OnInitialized(response);
                stateMachine.StateCompleted(this);
            }
        );
    }
}

/// <summary>
/// Signs in with the device id and logs the outcome. After a failed initialisation the auth manager
/// calls back false at once, so Failed is logged and the sequence moves on.
/// </summary>
public sealed class AuthLiveOpsState(LiveOpsController controller) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        controller.Logger.LogInitializationStatus(KorvelLiveOpsLogger.AUTH, LiveOpsStatus.Started, -1);
        controller.LiveOpsAuthManager!.AuthWithDeviceId(signedIn =>
        {
            controller.Logger.LogInitializationStatus(
                KorvelLiveOpsLogger.AUTH,
                signedIn ? LiveOpsStatus.Completed : LiveOpsStatus.Failed,
                -1
            );
            stateMachine.StateCompleted(this);
        });
    }
}

/// <summary>Asks for the profile and goes on without waiting for it.</summary>
public sealed class GetProfileState(LiveOpsController controller) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        // Tests the initialisation and not the sign-in, so the profile is requested even when
        // signing in failed.
        if (controller.IsInited)
        {
            controller.Logger.LogInitializationStatus(KorvelLiveOpsLogger.PROFILE, LiveOpsStatus.Started, -1);
            controller.PrepareProfile();
        }
        stateMachine.StateCompleted(this);
    }
}
