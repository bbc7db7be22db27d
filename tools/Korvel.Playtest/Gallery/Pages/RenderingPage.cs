/*
 * Builds one diorama and saves it repeatedly while changing the camera and the outdoor material
 * between pictures. The changes pile up: the pan stays for the later views, and the fog is added
 * to the night colours, so the order of steps decides what each picture shows. The sprite is
 * rendered separately from the soldier's model.
 */
using Korvel.Content.Diorama;
using SkiaSharp;

namespace Korvel.Playtest.Gallery;

/// <summary>Every feature of the renderer on one small scene: by day, panned, at night, in fog, and as a sprite.</summary>
public sealed class RenderingPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var diorama = new DioramaScene();
        foreach (var root in diorama.Build())
            root.Spawn();
        // The negative X scale mirrors the soldier, which tests drawing with reversed winding.
        studio.Place(diorama.Soldier(), new Vector3(-8, 0.2f, -18)).Transform.LocalScale = new Vector3(-1, 1, 1);
        PlaceDial(studio, new Vector3(-14, 11, -12), radial: true);
        PlaceDial(studio, new Vector3(-8, 11, -18), radial: false);
        studio.Save("day");

        studio.Look(new Vector3(6, 0, -2), studio.Camera.OrthographicSize);
        studio.Save("panned");

        diorama.Outdoors.SetColor(MaterialProperty.Tint, new Color(0.38f, 0.46f, 0.72f));
        diorama.Outdoors.SetFloat(MaterialProperty.Saturation, 0.7f);
        studio.Save("night");

        diorama.Outdoors.SetFloat(MaterialProperty.FogStart, -8);
        diorama.Outdoors.SetFloat(MaterialProperty.FogHeight, 14);
        studio.Save("fog");

        studio.SaveSheet(
            [Sprite.FromModel("Soldier", diorama.Soldier, new Vector2(256))],
            cell: 256,
            columns: 1,
            "sprite"
        );
    }

    private static void PlaceDial(Studio studio, Vector3 position, bool radial)
    {
        using var gold = new SKPaint { Color = SKColor.Parse("#FFC53D"), IsAntialias = true };
        var disc = new Texture(128, 128).Paint(canvas => canvas.DrawCircle(64, 64, 62, gold));
        var dial = new SceneObject("Dial")
            .Spawn()
            .Add(new SpriteRenderer { Sprite = Sprite.FromTexture("Disc", disc) });
        // Each dial has its own material, so the radial flag of one does not alter the other.
        dial.Material = new Material(Material.DefaultSprite) { RadialProgress = radial, AlwaysOnTop = true };
        dial.SetFloat(MaterialProperty.Progress, 0.7f);
        // Taking the camera's rotation turns the flat disc to face the view.
        dial.Transform.SetPose(position, studio.Camera.Transform.Rotation);
    }
}
