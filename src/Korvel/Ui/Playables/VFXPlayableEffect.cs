/*
 * Waits out a delay, starts the chosen particle systems of the effect's container, then reports
 * its own part finished without waiting for the particles to end.
 */
namespace Korvel.Ui.Playables;

/// <summary>Fires some of its holder's particle systems after a delay of game time.</summary>
public class VFXPlayableEffect : PlayableUIEffect
{
    public int[] particleIndexes = [];
    public float delayBeforeStart;

    private CancellationTokenSource? _token;

    public override void Play()
    {
        base.Play();
        if (EffectContainer is null)
        {
            // With no container there is nothing to fire, so the delay is skipped too.
            FinishSelfAndWaitForChildren();
            return;
        }
        // Ends a wait still pending from an earlier play, which would otherwise fire the particles
        // a second time.
        _token?.Cancel();
        _token = new CancellationTokenSource();
        FireAsync(_token.Token).Forget();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _token?.Cancel();
    }

    private async Task FireAsync(CancellationToken token)
    {
        await Wait.Seconds(delayBeforeStart, token);
        var particles = EffectContainer?.Particles ?? [];
        foreach (var index in particleIndexes)
        {
            // With 2 systems, only indexes 0 and 1 fire.
            if (index < 0 || index >= particles.Count)
                continue;
            var system = particles[index];
            if (system.IsPlaying)
                system.Stop();
            system.Play();
        }
        FinishSelfAndWaitForChildren();
    }
}
