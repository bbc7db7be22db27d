using Korvel.Core.Types;

namespace Korvel.Core.Controllers;

/// <summary>
/// The controller of a test scene's entity: a second after it starts, it drops an instance of its template, turned at
/// random, somewhere around a fixed point, and takes it away again when disabled.
/// </summary>
[TypeAlias(TypeAlias.TestMainController)]
public sealed class TestMainController : MainController
{
    public const float SpawnDelaySeconds = 1;
    public const float Scatter = 5;

    public static readonly Vector3 SpawnPoint = new(694, 46, 200);

    private SceneObject? spawned;

    public override TypeAlias TypeAlias => TypeAlias.TestMainController;

    public SceneObject? Spawned => spawned.OrNull();

    protected override void FinishInitialization() => SpawnLater(e.GetCancelationTokenOnDestroy()).Forget();

    protected override void DisableClearEvents() => spawned?.Destroy();

    private async Task SpawnLater(CancellationToken token)
    {
        await Wait.Seconds(SpawnDelaySeconds, token);
        if (isDisabling || e.GetTemplateComponent()?.template is not { } template)
            return;

        // One offset for all three axes keeps the drop on the diagonal through the point.
        var offset = Rng.Range(-Scatter, Scatter);
        var rotation = Rotations.Euler(Rng.Range(0, 360), Rng.Range(0, 360), Rng.Range(0, 360));
        spawned = Cloner.Instantiate(template, SpawnPoint + new Vector3(offset), rotation);
    }
}
