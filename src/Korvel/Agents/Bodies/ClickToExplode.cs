/*
 * Counts taps on a body and, when enough follow each other closely, plays an effect, hides the
 * skin and destroys the scene object. Enabling subscribes OnTap to the click stream. A tap below
 * the limit starts a timer that ends in ResetClicks; the tap that reaches it starts Explode, and
 * later taps are ignored.
 */
using Korvel.Core.Clicks;
using Korvel.Core.Messaging;
using Korvel.Core.Skins;

namespace Korvel.Agents.Bodies;

/// <summary>A body that bursts when tapped quickly enough times in a row.</summary>
public sealed class ClickToExplode : SceneComponent
{
    /// <summary>Before the end of the burst the body is already hidden.</summary>
    private const float HideAfter = 0.5f;

    public int numberOfClicksToExplode = 2;

    /// <summary>Seconds.</summary>
    public float maxPauseBetweenClicks = 0.5f;
    public ObservablePointerClickWithinThresholdTrigger? clickTrigger;
    public ParticleSystem? effect;
    public SkinnableView? skinnableView;

    private bool _exploded;
    private int _clickCount;
    private IDisposable? _pauseTimer;
    private IDisposable? _clicks;

    public bool Exploded => _exploded;

    public int ClickCount => _clickCount;

    protected override void OnEnabled() =>
        _clicks = (clickTrigger ?? (SceneComponent)this)
            .OnClickWithinThresholdAsObservable()
            .Subscribe(this, static (_, body) => body.OnTap());

    protected override void OnDisabled()
    {
        _clicks?.Dispose();
        _clicks = null;
        // Drops the half-made count and its timer. A burst already begun goes on, as it waits on
        // DestroyToken.
        ResetClicks();
    }

    public void OnTap()
    {
        if (_exploded)
            return;
        // The pause runs from the latest tap. With the defaults, taps 0.4 seconds apart burst the
        // body, while 0.6 apart each count as a first one.
        EndPause();
        _clickCount++;
        if (_clickCount >= numberOfClicksToExplode)
        {
            _exploded = true;
            Explode(DestroyToken).Forget();
            return;
        }
        _pauseTimer = Observable
            .Timer(TimeSpan.FromSeconds(maxPauseBetweenClicks))
            .Subscribe(this, static (_, body) => body.ResetClicks());
    }

    public void ResetClicks()
    {
        EndPause();
        _clickCount = 0;
    }

    private void EndPause()
    {
        _pauseTimer?.Dispose();
        _pauseTimer = null;
    }

    private async Task Explode(CancellationToken token)
    {
        var view = skinnableView?.SkinView.CurrentValue;
        var duration = 0f;
        if (effect is not null)
        {
            effect.SceneObject.SetActive(true);
            effect.Play();
            duration = effect.Duration;
        }
        await Wait.Seconds(HideAfter, token);
        view?.SceneObject.SetActive(false);
        // An effect of 2 seconds leaves 1.5 to wait; with none, or one shorter than HideAfter, the
        // body goes at once.
        await Wait.Seconds(Math.Max(duration - HideAfter, 0), token);
        SceneObject.Destroy();
    }
}
