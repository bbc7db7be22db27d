using Korvel.Content.Icons;

namespace Korvel.Playtest.Gallery;

/// <summary>Every icon, large and at the smallest size that it has to be readable at.</summary>
public sealed class IconsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.SaveSheet(Icon.All(), cell: 88, columns: 15);
        studio.SaveSheet(Icon.All(), cell: 24, columns: 15, suffix: "small");
    }
}
