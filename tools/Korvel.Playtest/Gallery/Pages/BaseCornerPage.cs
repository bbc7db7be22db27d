/*
 * Places the corner of the base once and pictures it from three distances by day, then recolours
 * it for the night and ends with a sheet of rooms and a desk. The day pictures must come first,
 * because the night material replaces the day ones and nothing puts them back.
 */
using Korvel.Content.Diorama;
using Korvel.Content.Models;

namespace Korvel.Playtest.Gallery;

/// <summary>The corner of a base that the game opens on, by day and by night, near and far, and its rooms as pictures.</summary>
public sealed class BaseCornerPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var placed = studio.Place(BaseCorner.Build());
        studio.Advance(.4);
        studio.Look(BaseCorner.Middle, BaseCorner.ViewSize);
        studio.Save("day");
        studio.Look(new(22, 0, 12), 26);
        studio.Save("close");
        studio.Look(BaseCorner.Middle, 80);
        studio.Save("far");

        var night = new Material("Night");
        night.SetColor(MaterialProperty.Tint, new Color(.38f, .46f, .72f));
        night.SetFloat(MaterialProperty.Saturation, .7f);
        // All opaque shapes share the one night material, while shapes with another blend mode
        // keep their own.
        foreach (
            var renderer in placed.GetAllInChildren<ShapeRenderer>().Where(r => r.Material.Blend == BlendMode.Opaque)
        )
            renderer.Material = night;
        // Returns from the far view of 80 to the framing of the day picture, so the two can be
        // compared.
        studio.Look(BaseCorner.Middle, BaseCorner.ViewSize);
        studio.Save("night");
        studio.SaveSheet(
            [
                Snapshots.OfRoom("Canteen", BaseCorner.Canteen),
                Snapshots.OfRoom("Dormitory", BaseCorner.Dormitory),
                Snapshots.Of("Desk", () => Furniture.Desk(3)),
            ],
            400,
            3,
            "pictures"
        );
    }
}
