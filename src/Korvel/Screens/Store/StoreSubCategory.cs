using Korvel.Combat.Officers;
using Korvel.Offers.InApps;
using Korvel.Offers.LiveOps;
using Korvel.Screens.Offers;
using Korvel.Ui.Lists;

namespace Korvel.Screens.Store;

/// <summary>The panel of one thing on sale in a store strip; it takes itself away when hidden.</summary>
public interface IStoreContainer<in TConfig>
{
    void HideContainer();
}

public interface IStoreSubContainer
{
    /// <summary>The list holds no container.</summary>
    bool IsClear { get; }
}

/// <summary>One list of a strip: a container per config from a template, all taken away again when the strip hides.</summary>
public abstract class StoreSubCategory<TContainer, TConfig> : IStoreSubContainer
    where TContainer : SceneComponent, IStoreContainer<TConfig>
{
    public List<TContainer>? Containers { get; protected set; }

    /// <summary>Not to be asked before the first fill.</summary>
    public virtual bool IsClear => Containers!.Count == 0;

    public TContainer[] ContainersArray => Containers is null ? [] : [.. Containers];

    public abstract void DoInstantiate(IEnumerable<TConfig> configs);

    public virtual void DoHide()
    {
        if (Containers is null)
            return;
        foreach (var container in ContainersArray)
            RemoveElement(container);
        Containers.Clear();
    }

    public void RemoveElement(TContainer? container)
    {
        if (container is null || Containers is null || !Containers.Remove(container))
            return;
        container.HideContainer();
    }
}

/// <summary>Which officers' shelf takes a container: those of one category go into one layout group.</summary>
public sealed class CategoriesSelector<T>
    where T : struct, Enum
{
    public T managerType;
    public LayoutGroup? layoutGroup;
    public LayoutAsLayoutElement? layoutElement;

    public bool TrySelectCategories(SceneObject sceneObject, T type)
    {
        if (!EqualityComparer<T>.Default.Equals(managerType, type) || layoutGroup is null)
            return false;
        sceneObject.Transform.SetParent(layoutGroup.Transform);
        return true;
    }

    public void UpdateLayout() => layoutElement?.RecalculateLayout();
}

/// <summary>Officers for real money, each on the shelf of his category, or under one parent.</summary>
public sealed class ManagersStoreSubCategory(
    CategoriesSelector<OfficersCategoryName>[]? selectors,
    ManagerStoreContainer template,
    RectTransform? parent = null
) : StoreSubCategory<ManagerStoreContainer, ManagerPurchaseConfig>
{
    private readonly ManagerStoreContainer _managerContainerInstance = template;
    private readonly CategoriesSelector<OfficersCategoryName>[]? _managerSelectors = selectors;
    private readonly RectTransform? _parent = parent;

    public ManagersStoreSubCategory(ManagerStoreContainer template)
        : this(null, template, null) { }

    public ManagersStoreSubCategory(RectTransform parent, ManagerStoreContainer template)
        : this(null, template, parent) { }

    public override void DoInstantiate(IEnumerable<ManagerPurchaseConfig> configs)
    {
        Containers = [];
        foreach (var config in configs)
        {
            var container = Cloner.Instantiate(_managerContainerInstance, _parent?.Transform);
            container.ShowContainer(config);
            Containers.Add(container);
            if (_parent is not null)
                container.ResetDefaultScale();
            foreach (var selector in _managerSelectors ?? [])
                if (selector.TrySelectCategories(container.SceneObject, config.OfficersCategory))
                    container.ResetDefaultScale();
        }
    }
}

/// <summary>Combo offers of several officers, under one parent.</summary>
public sealed class ComboOfferStoreSubCategory(ComboOfferStoreContainer template, RectTransform parent)
    : StoreSubCategory<ComboOfferStoreContainer, ComboOfferPurchaseConfig>
{
    public override void DoInstantiate(IEnumerable<ComboOfferPurchaseConfig> configs)
    {
        Containers = [];
        foreach (var config in configs)
        {
            var container = Cloner.Instantiate(template, parent.Transform);
            container.ShowContainer(config);
            Containers.Add(container);
            container.ResetDefaultScale();
        }
    }
}

/// <summary>The live offers on sale now, one offer panel each, under one parent.</summary>
public sealed class LiveOpsOfferStoreSubCategory(GenericOfferPanel template, RectTransform parent)
    : StoreSubCategory<GenericOfferPanel, OfferPurchase>
{
    private readonly RectTransform _parent = parent;
    private readonly GenericOfferPanel _comboOfferContainerInstance = template;

    public override void DoInstantiate(IEnumerable<OfferPurchase> configs)
    {
        Containers = [];
        foreach (var offer in configs)
        {
            var container = Cloner.Instantiate(_comboOfferContainerInstance, _parent.Transform);
            container.ShowContainer(offer);
            Containers.Add(container);
        }
    }
}
