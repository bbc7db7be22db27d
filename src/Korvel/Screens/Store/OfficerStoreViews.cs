using Korvel.Combat.Officers;
using Korvel.Offers.InApps;
using Korvel.Shell.Holders;
using Korvel.Ui.Displayables;

namespace Korvel.Screens.Store;

/// <summary>An officer on sale as a store record: his product, his look, what he is and what he does.</summary>
public sealed class ManagerStoreElement : StoreElement
{
    public ManagerStoreElement(
        OfficerCategoryName categoryName,
        StringID id,
        ManagerConfigContent config,
        Title title,
        Price price,
        Picture picture,
        Background background,
        Description description,
        IconTitlePercentDelta effectValue,
        Icon icon,
        Effect effect
    )
    {
        CategoryName = categoryName.Content;
        Add(categoryName, id, config, title, price, picture, background, description, effectValue, icon, effect);
    }

    public OfficersCategoryName CategoryName { get; }
}

/// <summary>An offer as a store record, with its reduction.</summary>
public sealed class Offer : StoreElement
{
    public Offer(
        StringID id,
        Title title,
        Price price,
        Picture picture,
        Description description,
        PercentDelta discount
    ) => Add(id, title, price, picture, description, discount);
}

/// <summary>The heading of one officers' category as a store record.</summary>
public sealed class OfficersCategory : StoreElement
{
    public OfficersCategory(StringID id, OfficersConfigContent config, Title title, Picture picture) =>
        Add(id, config, title, picture);
}

public class CollectionToManagerConfigAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, ManagerConfigContent>;

public class CollectionToOfficersConfigAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, OfficersConfigContent>;

/// <summary>The officers of one category, in the order the store lists them.</summary>
public class ManagersPanel : StoreCategoryGroupPanel<ManagerStoreElement>
{
    public OfficersCategoryName _categoryName;

    public override void Show(ManagerStoreElement[] elements) =>
        base.Show([.. elements.Where(element => element.CategoryName == _categoryName)]);
}

public class OffersGroupPanel : StoreCategoryGroupPanel<Offer>;

public class OfficersCategoryPanel : StoreCategoryGroupPanel<OfficersCategory>;

public class ManagerPanelCreator : StoreElementSubtypePanelCreator<ManagerStoreElement>;

/// <summary>Shows the officer of its record to its view.</summary>
public class ManagerConfigHandler : RequestedHandler<ManagerConfigContent>
{
    public ManagerStoreView? _view;

    protected override void OnValueSetNotNull(ManagerConfigContent value)
    {
        base.OnValueSetNotNull(value);
        _view?.Init(value.Content);
    }
}

/// <summary>Shows the officers' category of its record to its view.</summary>
public class OfficersConfigHandler : RequestedHandler<OfficersConfigContent>
{
    public OfficerStoreView? _view;

    protected override void OnValueSetNotNull(OfficersConfigContent value)
    {
        base.OnValueSetNotNull(value);
        _view?.Init(value.Content);
    }
}

/// <summary>An officer's effect and icon, and whether he serves already, kept up as he comes.</summary>
public sealed class ManagerStoreView : SceneComponent
{
    public SceneObject? lockedState;
    public SceneObject? unlockedState;
    public Image? effectIcon;
    public Image? _managerIcon;
    public Label? effectText;

    private ManagerPurchaseConfig? _config;
    private IDisposable? _sub;

    public void Init(ManagerPurchaseConfig config)
    {
        _config = config;
        _sub?.Dispose();
        _sub = null;
        if (effectIcon is not null)
            effectIcon.Sprite = config.EffectIcon;
        if (_managerIcon is not null)
            _managerIcon.Sprite = config.StoreManagerIcon;
        if (effectText is not null)
            effectText.Text = config.EffectDescription;
        if (Game.GameInstanceController?.ManagersController.IsManagerUnlocked(config.ManagerType) == true)
        {
            SetPurchasedState();
            return;
        }
        SetAvailableState();
        _sub = Game
            .MessageBroker?.Receive<ManagerUnlockedMessage>()
            .Where(config.ManagerType, static (message, type) => message.ManagerType == type)
            .Subscribe(this, static (_, self) => self.SetPurchasedState());
    }

    public void SetPurchasedState()
    {
        lockedState?.SetActive(false);
        unlockedState?.SetActive(true);
    }

    public void SetAvailableState()
    {
        lockedState?.SetActive(true);
        unlockedState?.SetActive(false);
    }

    protected override void OnDestroyed() => _sub?.Dispose();
}

/// <summary>Keeps the officers' category of its record.</summary>
public sealed class OfficerStoreView : SceneComponent
{
    public OfficersCategoryConfig? Config { get; private set; }

    public void Init(OfficersCategoryConfig config) => Config = config;
}

/// <summary>Colours a two-colour gradient effect from the first two stops of a gradient.</summary>
public sealed class GradientApplier : SceneComponent
{
    public TwoColorGradient? _gradientComponent;
    public Gradient? _gradient;

    public void Apply()
    {
        if (_gradientComponent is null || _gradient is not { Stops.Count: >= 2 } gradient)
            return;
        _gradientComponent.From = gradient.Stops[0].Color;
        _gradientComponent.To = gradient.Stops[1].Color;
    }
}
