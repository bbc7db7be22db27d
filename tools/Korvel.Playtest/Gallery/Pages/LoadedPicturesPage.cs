/*
 * Puts pictures into images that are already built, by two paths. Portraits are registered under a
 * key of their own, turned into sources by ByReference and pushed into the images by loaders that
 * Show calls. Icons are registered by Wrapped under one shared key, and a component on each image
 * is set to load them. Loaders, images and sources pair up by index.
 */
using Korvel.Content.Icons;
using Korvel.Content.People;
using Korvel.Content.Ui;
using Korvel.Services.Sprites;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// Pictures that arrive by reference: portraits through sprite loaders, icons of one sheet through wrappers. The
/// second picture is taken after the first portrait is purged and the last is swapped for a later one.
/// </summary>
internal sealed class LoadedPicturesPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        Costume[] crew = [Cast.Recruit(Looks.Of(false, 1)), Cast.Sergeant(), Cast.Medic(), Cast.Cook()];
        var sources = crew.Select(costume => ByReference($"portrait/{costume.Name}", Portraits.Bust(costume))).ToList();

        var portraits = sources.Take(3).Select(_ => Picture(size: 220)).ToList();
        Sprite[] sheet = [Icon.Cash, Icon.Gold, Icon.Energy, Icon.Water, Icon.Income];
        var icons = sheet.Select(icon => Wrapped(icon)).ToList();
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Cook), Title("Crew")),
            docked: true,
            Panels.Tall,
            Card(Heading("Loaded by reference"), Row([.. portraits])),
            Card(Heading("One sheet, one wrapper each"), Row([.. icons]))
        );
        Widgets.ScreenCanvas().Holding(panel);

        var loaders = portraits.ConvertAll(image => new SpriteLoader { image = image });
        // Zip stops at the shorter list: there are three loaders and four sources, so the cook's
        // portrait stays unused until the swap below.
        foreach (var (loader, source) in loaders.Zip(sources))
            loader.LoadImmediate(source, setNativeSize: false);
        studio.Advance(0.2);
        studio.Save();

        loaders[0].Purge();
        // The delay of 0.5 must stay shorter than the 0.7 advanced next, or the picture would be
        // saved before the swap.
        loaders[2].LoadDelayed(sources[3], 0.5f, setNativeSize: false);
        studio.Advance(0.7);
        studio.Save("after");
    }

    private static SpriteSource ByReference(string key, Sprite sprite) =>
        new() { sourceType = SpriteSource.SourceType.Reference, spriteRef = AssetCatalog.Register(key, () => sprite) };

    private static Image Wrapped(Sprite icon)
    {
        var image = Picture(size: Theme.LargeIcon);
        // The icons share the key "icons", so the name passed last is what tells them apart.
        var reference = AssetCatalog.Register("icons", () => icon, icon.Name);
        image.SceneObject.Add(
            new AtlasedSpriteWrapper
            {
                image = image,
                asset = reference,
                loadOnEnable = true,
            }
        );
        return image;
    }
}
