using Korvel.Services.Timers;

namespace Korvel.Recruits.Relocation;

/// <summary>
/// A boat at one dock: hidden until a trip arrives, a bar over the dock counting down while one is on its way, then
/// the boat with its recruits aboard, and hidden again a little after the last one stepped off.
/// </summary>
public sealed class RelocationTransport : SceneComponent
{
    public int _recruitsInBoat;
    public float _hideDelay = 2;
    public SceneObject? _boat;
    public SceneTransform? _spawnPoint;
    public SceneTransform? _timerBarBase;

    private IDisposable? _sub;
    private ArrivingTransportBarInvoker? _arrivingTransportBarInvoker;

    public SceneTransform SpawnPoint => _spawnPoint ?? Transform;

    public int RecruitsInBoat => _recruitsInBoat;

    public bool IsBoatShown => _boat?.ActiveSelf ?? false;

    public bool IsArrivalTimerShown => _arrivingTransportBarInvoker is not null;

    public void ShowWithRecruits(int recruits)
    {
        _sub?.Dispose();
        _sub = null;
        DisposeBar();
        _boat?.SetActive(true);
        _recruitsInBoat = recruits;
    }

    public void Hide() => _boat?.SetActive(false);

    public void DelayedHide()
    {
        _sub?.Dispose();
        _sub = Observable
            .Timer(TimeSpan.FromSeconds(_hideDelay))
            .Subscribe(this, static (_, transport) =>
            {
                transport._sub = null;
                transport.Hide();
            });
    }

    public void ShowArrivalTimer(IReadOnlyTimer timer)
    {
        DisposeBar();
        _arrivingTransportBarInvoker = new ArrivingTransportBarInvoker(_timerBarBase ?? Transform, timer);
    }

    public void OnRecruitLeft() => _recruitsInBoat--;

    protected override void OnDestroyed()
    {
        _sub?.Dispose();
        _sub = null;
        DisposeBar();
    }

    private void DisposeBar()
    {
        _arrivingTransportBarInvoker?.Dispose();
        _arrivingTransportBarInvoker = null;
    }
}
