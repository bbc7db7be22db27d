using Korvel.Content.Ui;
using Korvel.Desktop.Windowing;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Shell.Input;
using Korvel.Ui.Screens;
using SkiaSharp;

namespace Korvel.Playtest.Gallery;

/// <summary>What a gallery page works with: a camera, a lawn, time, and a shutter.</summary>
public sealed class Studio(GameWindow window, SteppedClock clock, string pathStem)
{
    private bool _hasSaved;

    /// <summary>The main camera, made on first use with the game's own tilt.</summary>
    /// <summary>The device's clock; set its date before booting a game to play on another day.</summary>
    public SteppedClock Clock => clock;

    public Camera Camera => Camera.Main ?? MakeCamera();

    /// <summary>Brings a template's copy to life at a place; an object that is live already is only moved.</summary>
    public SceneObject Place(SceneObject model, Vector3 position = default)
    {
        var placed = model.Scene is null ? Cloner.Instantiate(model) : model;
        placed.Transform.Position = position;
        return placed;
    }

    /// <summary>Places models on a lawn in rows that read from the top left, and fits the camera to them.</summary>
    public List<SceneObject> Grid(IEnumerable<SceneObject> models, float spacing, int columns = 0)
    {
        var all = models.ToList();
        columns = columns > 0 ? columns : (int)MathF.Ceiling(MathF.Sqrt(all.Count * Screen.Aspect * 0.8f));
        var right = Camera.Transform.Right * spacing;
        var down = Vector3.Cross(Vectors.Up, right) * 1.2f;
        var placed = all.Select((model, i) => Place(model, right * (i % columns) + down * (i / columns))).ToList();
        Fit(placed);
        Ground();
        return placed;
    }

    /// <summary>A flat floor just under y = 0, grass unless told otherwise.</summary>
    public MeshRenderer Ground(Color? color = null)
    {
        var slab = new MeshBuilder().AddBox(new(0, -0.52f, 0), new(4000, 1, 4000), color ?? Color.Hex("#8FB35A"));
        return new SceneObject("Ground")
            .Spawn()
            .Add(new MeshRenderer { Mesh = slab.Build("Ground"), CastsShadows = false });
    }

    /// <param name="size">Half the height of the view; the player sees about 30 to 80.</param>
    public void Look(Vector3 point, float size, float pitch = 45, float yaw = 45)
    {
        Camera.OrthographicSize = size;
        Camera.Aim(point, pitch, yaw);
    }

    /// <summary>Moves and zooms the camera, without turning it, until the objects just fill the view.</summary>
    public void Fit(params IEnumerable<SceneObject> objects)
    {
        var view = Camera.Transform;
        var box = objects
            .SelectMany(model => model.GetAllInChildren<ShapeRenderer>())
            .Select(renderer => renderer.Bounds.Transformed(view.WorldToLocal))
            .Aggregate((a, b) => a.Including(b));
        Camera.OrthographicSize = MathF.Max(box.Extents.Y, box.Extents.X / Screen.Aspect) * 1.05f;
        view.Position = view.TransformPoint(box.Center with { Z = box.Center.Z - Camera.FarClip / 2 });
    }

    public void Advance(double seconds) => clock.Step((int)Math.Round(seconds * EngineLoop.FramesPerSecond));

    /// <summary>Starts the game's services and waits for its texts, as a launch does before its first scene.</summary>
    public void StartTexts()
    {
        ServiceInitializer.OnBeforeSceneLoad();
        var starting = new LocalizationController().Initialize();
        Advance(0.1);
        starting.GetAwaiter().GetResult();
    }

    /// <summary>A screen manager of these screens alone, under the player's pointer, as the project scene holds one.</summary>
    public static UiManager Screens(params UiElementInfo[] registry)
    {
        var manager = ScreenKit.Manager(registry).SceneObject.Spawn();
        manager.Add(new InputController()).Initialize();
        var screens = manager.Require<UiManager>();
        screens.Initialize();
        return screens;
    }

    /// <summary>Saves the window as PAGE.png, or as PAGE-SUFFIX.png.</summary>
    public void Save(string? suffix = null) => Write(window.Capture(), suffix);

    /// <summary>Saves sprites side by side on the colour of a panel, each fitted into a square cell.</summary>
    public void SaveSheet(IEnumerable<Sprite> sprites, int cell = 128, int columns = 10, string? suffix = null)
    {
        const int Gap = 8;
        var all = sprites.ToList();
        var sheet = new Texture(columns * (cell + Gap) + Gap, (all.Count + columns - 1) / columns * (cell + Gap) + Gap);
        Write(sheet.Paint(PaintAll), suffix);

        void PaintAll(SKCanvas canvas)
        {
            canvas.Clear(SKColor.Parse("#323D4F"));
            foreach (var (i, sprite) in all.Index())
            {
                var size = sprite.Size * cell / MathF.Max(sprite.Size.X, sprite.Size.Y);
                using var image = sprite.Rasterise((int)size.X, (int)size.Y).ToImage();
                canvas.DrawImage(
                    image,
                    Gap + i % columns * (cell + Gap),
                    Gap + i / columns * (cell + Gap),
                    SKSamplingOptions.Default
                );
            }
        }
    }

    internal void Present(IGalleryPage page)
    {
        page.Show(this);
        if (_hasSaved)
            return;

        clock.Step(2);
        Save();
    }

    private static Camera MakeCamera()
    {
        var camera = new SceneObject("Camera").Spawn().Add(new Camera());
        camera.Aim(Vector3.Zero);
        return camera;
    }

    private void Write(Texture picture, string? suffix)
    {
        var path = suffix is null ? $"{pathStem}.png" : $"{pathStem}-{suffix}.png";
        _hasSaved = true;
        Pictures.Save(picture, path);
        Console.WriteLine(path);
    }
}
