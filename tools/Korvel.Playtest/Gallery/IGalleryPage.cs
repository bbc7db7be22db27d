namespace Korvel.Playtest.Gallery;

/// <summary>Something to look at. A class <c>KitchenPropsPage</c> is the page "kitchen-props"; nothing lists it.</summary>
public interface IGalleryPage
{
    /// <summary>Sets the scene on a fresh engine. Unless it saves pictures itself, one is saved when it returns.</summary>
    void Show(Studio studio);
}
