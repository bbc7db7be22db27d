using Korvel.Core.Controllers;
using Korvel.Services.Intraday;

namespace Korvel.Combat.DayNight;

/// <summary>
/// Colours the outdoors of a base by its clock: every few seconds the outdoor materials, and the outdoor copies of
/// the materials of people walking outside, take the blend of the two presets around the time of day. A height fog
/// rises and falls on demand.
/// </summary>
public sealed class DayNightMaterialsController : SceneComponent, IActivatable
{
    /// <summary>Seconds per step of the fog, and the step of its elapsed time.</summary>
    public const float FogInterval = 0.07f;

    /// <summary>Seconds between two tints; the clock runs fast, so a step moves it a few game minutes.</summary>
    public const float TintInterval = 2.17f;

    public DayNightPresetsConfig config = new();
    public Material[] startMaterials = [];
    public FogPresetConfig fogConfig = new();
    public Material[] shadowMaterials = [];

    private HashSet<Material>? materials;
    private Dictionary<Material, Material>? skins;
    private IIntradayClock? centerTimeController;
    private IDisposable? sub;
    private Color currentTint = Color.White;
    private float currentSaturation = 1f;
    private float currentHeight;
    private float currentFalloff;
    private float currentBrightness;
    private bool isFogRising;
    private float elapsedFogTransition;
    private IDisposable? fogTransitionSub;

    public bool IsActive { get; private set; }

    public Color CurrentTint => currentTint;
    public float CurrentSaturation => currentSaturation;
    public float CurrentHeight => currentHeight;
    public float CurrentFalloff => currentFalloff;
    public float CurrentBrightness => currentBrightness;

    /// <summary>The base's clock, whose time of day picks the tint.</summary>
    public void Init(IIntradayClock clock) => centerTimeController = clock;

    public void Activate()
    {
        if (IsActive)
            return;
        IsActive = true;
        AdjustMaterials();
        sub = FrameStreams.Interval(TintInterval).Subscribe(this, static (_, day) => day.AdjustMaterials());
    }

    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        sub?.Dispose();
        sub = null;
        fogTransitionSub?.Dispose();
        fogTransitionSub = null;
    }

    /// <summary>The outdoor copy of a person's material, made on first request and tinted with the scene.</summary>
    public Material OutdoorsMaterial(Material regularMaterial)
    {
        if (skins is null)
            return regularMaterial;
        if (skins.TryGetValue(regularMaterial, out var copy))
            return copy;
        copy = new Material(regularMaterial);
        skins.Add(regularMaterial, copy);
        if (IsActive)
            Tint(copy);
        Fog(copy);
        return copy;
    }

    public Material[] OutdoorsMaterials(Material[] regularMaterials)
    {
        var copies = new Material[regularMaterials.Length];
        for (var i = 0; i < regularMaterials.Length; i++)
            copies[i] = OutdoorsMaterial(regularMaterials[i]);
        return copies;
    }

    /// <summary>Starts the fog rising towards its target, from wherever it stands.</summary>
    public void EnableFog() => StartFog(rising: true);

    /// <summary>Starts the fog falling back towards its start, from wherever it stands.</summary>
    public void DisableFog() => StartFog(rising: false);

    protected override void OnCreated()
    {
        materials = [.. startMaterials];
        skins = new Dictionary<Material, Material>(20);
        currentHeight = fogConfig.startHeight;
        currentFalloff = fogConfig.startFalloff;
    }

    protected override void OnDestroyed()
    {
        Deactivate();
        (currentTint, currentSaturation) = (Color.White, 1f);
        (currentHeight, currentFalloff) = (FogPresetConfig.DefaultHeight, FogPresetConfig.DefaultFalloff);
        ForEachMaterial(
            static (day, material) =>
            {
                day.Tint(material);
                day.Fog(material);
            }
        );
        foreach (var material in shadowMaterials)
            material.SetFloat(MaterialProperty.Brightness, FogPresetConfig.DefaultBrightness);
    }

    private void AdjustMaterials()
    {
        if (centerTimeController is null || config.presets.Length == 0)
            return;
        var time = centerTimeController.CenterTimeOfDay;
        var (previous, next) = config.GetPresets(time);
        var span = DayNightPresetsConfig.SecondsForward(previous.start.TotalSeconds(), next.start.TotalSeconds());
        var elapsed = DayNightPresetsConfig.SecondsForward(previous.start.TotalSeconds(), (int)time.TotalSeconds);
        // Equal starts leave no span to blend over; the earlier preset then holds.
        var f = span == 0 ? 0f : MathX.Clamp01((float)elapsed / span);
        currentTint = previous.tint + (next.tint - previous.tint) * f;
        currentSaturation = previous.saturation + f * (next.saturation - previous.saturation);
        if (!IsActive)
            return;
        ForEachMaterial(static (day, material) => day.Tint(material));
    }

    private void StartFog(bool rising)
    {
        isFogRising = rising;
        fogTransitionSub?.Dispose();
        fogTransitionSub = FrameStreams.Interval(FogInterval).Subscribe(this, static (_, day) => day.FogStep());
    }

    private void FogStep()
    {
        elapsedFogTransition += isFogRising ? FogInterval : -FogInterval;
        var transition = fogConfig.transitionTime;
        if (elapsedFogTransition < 0f || elapsedFogTransition > transition)
        {
            fogTransitionSub?.Dispose();
            fogTransitionSub = null;
        }
        elapsedFogTransition = Math.Clamp(elapsedFogTransition, 0f, transition);
        var t = transition <= 0f ? 1f : MathX.Clamp01(elapsedFogTransition / transition);
        currentHeight = fogConfig.startHeight + (fogConfig.targetHeight - fogConfig.startHeight) * t;
        currentFalloff = fogConfig.startFalloff + (fogConfig.targetFalloff - fogConfig.startFalloff) * t;
        currentBrightness = fogConfig.startBrightness + t * (fogConfig.targetBrightness - fogConfig.startBrightness);
        ForEachMaterial(static (day, material) => day.Fog(material));
        foreach (var material in shadowMaterials)
            material.SetFloat(MaterialProperty.Brightness, currentBrightness);
    }

    private void Tint(Material material)
    {
        material.SetColor(MaterialProperty.Tint, currentTint);
        material.SetFloat(MaterialProperty.Saturation, currentSaturation);
    }

    private void Fog(Material material)
    {
        material.SetFloat(MaterialProperty.FogStart, currentHeight);
        material.SetFloat(MaterialProperty.FogHeight, currentFalloff);
    }

    // The scene's materials and the outdoor copies alike; static callbacks keep the steps free of allocations.
    private void ForEachMaterial(Action<DayNightMaterialsController, Material> apply)
    {
        if (materials is not null)
            foreach (var material in materials)
                apply(this, material);
        if (skins is not null)
            foreach (var copy in skins.Values)
                apply(this, copy);
    }
}
