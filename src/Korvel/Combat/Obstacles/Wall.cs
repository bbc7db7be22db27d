namespace Korvel.Combat.Obstacles;

/// <summary>
/// A wall that collapses at the first hit, however light, shows its repair stage by stage and stands again after a
/// fixed time: one <see cref="_recoveryTime"/> as rubble and one for each stage.
/// </summary>
public sealed class Wall : DestroyableObstacle
{
    public float _recoveryTime = 3;
    public ParticleSystem? _poofEffect;
    public SceneObject? _newWall;
    public SceneObject? _destroyedWall;
    public SceneObject[] _intermediateStepsOfWallRepair = [];
    public SceneObject[] _additionalObjectsOnWall = [];

    private SceneObject? _currentEnabledWall;
    private WallState _state = WallState.New;
    private CancellationTokenSource? _tokenSource;

    public WallState State => _state;
    public SceneObject? CurrentEnabledWall => _currentEnabledWall;

    public override void TakeDamage(float damage)
    {
        if (_state == WallState.Destroyed)
            return;
        _isAlive = false;
        _currentHP = 0;
        _newWall?.SetActive(false);
        _destroyedWall?.SetActive(true);
        _currentEnabledWall = _destroyedWall;
        _state = WallState.Destroyed;
        _poofEffect?.Play();
        if (_tokenSource is { } source)
            RepairAsync(source.Token).Forget();
        foreach (var item in _additionalObjectsOnWall)
            item.SetActive(false);
    }

    public override void Heal(float heal)
    {
        _isAlive = true;
        _currentHP = _maxHP;
        _newWall?.SetActive(true);
        _currentEnabledWall = _newWall;
        _state = WallState.New;
        foreach (var item in _additionalObjectsOnWall)
            item.SetActive(true);
    }

    protected override void OnCreated() => _currentEnabledWall = _newWall;

    protected override void OnEnabled() => _tokenSource = new CancellationTokenSource();

    protected override void OnDisabled()
    {
        _tokenSource?.Cancel();
        _tokenSource?.Dispose();
        _tokenSource = null;
    }

    private async Task RepairAsync(CancellationToken token)
    {
        // A wall switched off mid-repair stays as it lies until something heals it.
        foreach (var stage in _intermediateStepsOfWallRepair)
        {
            await Wait.Seconds(_recoveryTime, token);
            if (_currentEnabledWall is not null && stage is not null)
            {
                _currentEnabledWall.SetActive(false);
                stage.SetActive(true);
                _currentEnabledWall = stage;
            }
        }
        await Wait.Seconds(_recoveryTime, token);
        _currentEnabledWall?.SetActive(false);
        Heal(0);
    }
}
