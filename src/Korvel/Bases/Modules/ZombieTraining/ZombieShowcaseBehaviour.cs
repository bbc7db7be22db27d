/*
 * Follows two values of the training facility: its tier decides which zombie is loaded, its state
 * which animation that zombie plays. A tier change goes through LoadNewest, which cancels the load
 * in flight before starting another. A state change goes to OnFacilityChangeState, and a finished
 * load reads the state afresh. zombieShowcaseFacility must be assigned before SetEntity, which
 * otherwise subscribes to nothing.
 */
using Korvel.Bases.Facilities;
using Korvel.Combat.Aiming;
using Korvel.Core.Entities;
using Korvel.Core.Skins;
using Korvel.Core.Types;
using Korvel.Services.Animations;

namespace Korvel.Bases.Modules;

/// <summary>
/// Puts the showcase's zombie of the current tier on display, swaps it on upgrade, and has it show off while the
/// station is ready for training and idle otherwise.
/// </summary>
[TypeAlias(TypeAlias.ZombieShowcaseBehaviour)]
public sealed class ZombieShowcaseBehaviour : ModuleBehaviour, IDisposable
{
    public const float FadeTime = 0.2f;

    public ZombieTrainingFacility? zombieShowcaseFacility;
    public SceneTransform? showcasePosition;

    private SceneObject? _spawnedZombie;
    /// <summary>
    /// Set before the zombie arrives, so it can be filled while _spawnedZombie is still null; it
    /// holds the source that zombie is released to.
    /// </summary>
    private ShowcaseZombieData? _spawnedZombieData;
    private ZombieShowcaseSettings? _showcaseSettings;
    private CancellationTokenSource? _token;
    private IDisposable? _stateSubscription;

    public override TypeAlias TypeAlias => TypeAlias.ZombieShowcaseBehaviour;

    public SceneObject? SpawnedZombie => _spawnedZombie;

    public ShowcaseZombieData? SpawnedZombieData => _spawnedZombieData;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _showcaseSettings = entity.GetRequiredStaticComponent<ZombieShowcaseSettings>();
        if (zombieShowcaseFacility is not { } facility)
            return;
        facility
            .CurrentTierIndex.Subscribe(this, static (tier, showcase) => showcase.LoadNewest(tier))
            .RegisterTo(SceneObject.DestroyToken);
        _stateSubscription?.Dispose();
        _stateSubscription = facility.State.Subscribe(this, static (state, showcase) =>
            showcase.OnFacilityChangeState(state)
        );
    }

    public async Task OnLoadShowcaseZombie(int index)
    {
        // Tier 0 or an empty table stops a pending load but leaves a zombie already on display
        // standing.
        if (index <= 0 || _showcaseSettings is not { showcaseZombies.Length: > 0 } settings)
        {
            CancelLoad();
            return;
        }
        // Copied before the await, because LoadNewest may replace _token meanwhile; the copy still
        // reports the cancellation of its own load.
        var token = _token?.Token ?? CancellationToken.None;
        // Tier 5 with a table of three gives Min(5, 3) - 1 = 2, the last entry.
        var data = settings.FindByFacilityLevel(index);
        // The old zombie goes before the new one is asked for, so nothing stands there while it loads.
        if (_spawnedZombie is not null)
            (_spawnedZombieData ?? data).sceneObjectSource.Release(_spawnedZombie);
        _spawnedZombie = null;
        _spawnedZombieData = data;
        var at = showcasePosition ?? Transform;
        var zombie = await data.sceneObjectSource.GetSceneObjectAsync(at.Position, at.Rotation, at, token);
        if (zombie is null)
            return;
        // A load overtaken by a newer tier or by Dispose returns its zombie through the local
        // data, since _spawnedZombieData may already describe another one.
        if (token.IsCancellationRequested)
        {
            data.sceneObjectSource.Release(zombie);
            return;
        }
        _spawnedZombie = zombie;
        // Catches up with state changes that came during the load, when there was no zombie to
        // animate.
        TryUpdateZombieAnimation(
            SelectStateByState(zombieShowcaseFacility?.State.Value ?? TrainingFacilityState.NotBuilt)
        );
        if (zombie.GetInChildren<AimingAgentBehaviour>(includeInactive: true) is { } aiming)
            aiming.Enabled = false;
    }

    public void OnFacilityChangeState(TrainingFacilityState state)
    {
        if (_spawnedZombieData is not null)
            TryUpdateZombieAnimation(SelectStateByState(state));
    }

    /// <summary>
    /// The result 0 stands for no zombie data, and TryUpdateZombieAnimation plays nothing for it.
    /// </summary>
    public int SelectStateByState(TrainingFacilityState state) =>
        _spawnedZombieData is not { } data ? 0
        : state == TrainingFacilityState.AvailableForTraining ? data.showcaseAnimation
        : data.idleAnimation;

    public void TryUpdateZombieAnimation(int state)
    {
        if (_spawnedZombie is null || state == 0)
            return;
        if (_spawnedZombie.GetInChildren<SkinnableView>()?.SkinView.CurrentValue?.Animator is { } animator)
            AnimationCommandBuffer.Instance?.PlayState(animator, state, false, FadeTime);
    }

    public override void Disable()
    {
        // Ends the state subscription; the one on the tier is bound to DestroyToken instead.
        _stateSubscription?.Dispose();
        _stateSubscription = null;
        base.Disable();
    }

    public void Dispose()
    {
        _spawnedZombie = null;
        CancelLoad();
    }

    protected override void OnDestroyed() => Dispose();

    private void LoadNewest(int tier)
    {
        CancelLoad();
        _token = new CancellationTokenSource();
        OnLoadShowcaseZombie(tier).Forget();
    }

    private void CancelLoad()
    {
        _token?.Cancel();
        _token?.Dispose();
        _token = null;
    }
}
