/*
 * Keeps a recruit's place among the observable recruits in step with his status. Initialize
 * subscribes to the status, each value received goes to OnStatusChanged, and that adds or removes
 * him through the observing mode controller. Dispose ends the subscription, after which status
 * changes no longer reach the list.
 */
using Korvel.Recruits.Model;
using Status = Korvel.Agents.Statuses.RecruitStatus.Status;

namespace Korvel.Agents.Observing;

/// <summary>A recruit is listed only while he is settled in the base: not while on his way in or out on a mission.</summary>
public sealed class RecruitObserveController(RecruitController recruit) : AgentObserveController(recruit)
{
    private IDisposable? _statusSubscription;

    public RecruitController Recruit { get; } = recruit;

    public override void Initialize()
    {
        base.Initialize();
        // Without this, a second Initialize would leave two subscriptions and handle each status
        // change twice.
        _statusSubscription?.Dispose();
        _statusSubscription = Recruit.StatusReactive.Subscribe(this, static (status, controller) =>
            controller.OnStatusChanged(status)
        );
    }

    public override void Dispose()
    {
        base.Dispose();
        _statusSubscription?.Dispose();
        _statusSubscription = null;
    }

    public override void AddAsObservable() => ObservingModeController?.AddObservableRecruit(this);

    public override void RemoveAsObservable() => ObservingModeController?.RemoveObservableRecruit(this);

    private void OnStatusChanged(Status status)
    {
        switch (status)
        {
            case Status.SettledDown:
                AddAsObservable();
                break;
            // A status named in neither group would leave the listing as it is.
            case Status.None:
            case Status.BookedBed:
            case Status.SentToMission:
                RemoveAsObservable();
                break;
        }
    }
}
