namespace Korvel.Core.TechGui;

/// <summary>
/// Makes tool widgets from the provider's templates under one root, and takes back those that are used up: a used-up
/// widget is hidden and handed out again, still hidden, by the next request for its class.
/// </summary>
public sealed class TechControllersFactory(ITechPrefabsProvider prefabsProvider, SceneTransform? root = null)
{
    private readonly ITechPrefabsProvider _prefabsProvider = prefabsProvider;
    private readonly TechControllerPool _pool = new();

    public TechControllerPool Pool => _pool;

    public TechBackgroundController CreateBackgroundController() => Create(_prefabsProvider.BackgroundPrefab);

    public TechBoxController CreateBoxController() => Create(_prefabsProvider.BoxPrefab);

    public TechButtonController CreateButtonController() => Create(_prefabsProvider.ButtonPrefab);

    public TechScrollBoxController CreateScrollBoxController() => Create(_prefabsProvider.ScrollBoxPrefab);

    public TechSliderController CreateSliderController() => Create(_prefabsProvider.SliderPrefab);

    public TechTextController CreateTextController() => Create(_prefabsProvider.TextPrefab);

    public TechTitleBarController CreateTitleBarController() => Create(_prefabsProvider.TitleBarPrefab);

    public TechWindowController CreateWindowController() => Create(_prefabsProvider.WindowPrefab);

    private T Create<T>(T template)
        where T : BaseTechController
    {
        if (_pool.TryTake<T>(out var released))
            return released;
        var made = Cloner.Instantiate(template, root);
        made.Utilized += OnUtilized;
        return made;
    }

    private void OnUtilized(ITechController controller)
    {
        controller.Hide();
        _pool.Put((BaseTechController)controller);
    }
}
