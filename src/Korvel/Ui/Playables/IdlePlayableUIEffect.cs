namespace Korvel.Ui.Playables;

/// <summary>A pause of real time; a reset during it means it never finishes in that play.</summary>
public class IdlePlayableUIEffect : PlayableUIEffect
{
    public float idleDelay;

    private CancellationTokenSource? _token;

    public override void Play()
    {
        base.Play();
        _token?.Cancel();
        _token = new CancellationTokenSource();
        IdleAsync(_token.Token).Forget();
    }

    public override void Reset()
    {
        base.Reset();
        _token?.Cancel();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _token?.Cancel();
    }

    private async Task IdleAsync(CancellationToken token)
    {
        await Wait.UnscaledSeconds(idleDelay, token);
        FinishSelfAndWaitForChildren();
    }
}
