using Korvel.Shell.Effects;

namespace Korvel.Bases.Modules;

/// <summary>The bar of health over a tower, shown only while the tower is hurt but standing.</summary>
public sealed class DefenseTowerHealthEffect : WorldEffect, IDisplayable
{
    public Canvas? canvas;
    public BarView? progressBar;

    /// <summary>The bar's fill, tinted by how much health is left: green, then amber, then red.</summary>
    public Graphic? fill;

    /// <summary>The panel under the bar, shown only while the tower is hurt but standing.</summary>
    public SceneObject? statePanel;

    public Color healthy = new(0.35f, 0.8f, 0.35f, 1);
    public Color hurt = new(0.95f, 0.7f, 0.2f, 1);
    public Color critical = new(0.9f, 0.25f, 0.2f, 1);

    public IDisplayable Show()
    {
        if (canvas is not null)
            canvas.Enabled = true;
        return this;
    }

    public void Hide()
    {
        if (canvas is not null)
            canvas.Enabled = false;
    }

    public void UpdateHealthValue(float current, float max)
    {
        var ratio = max > 0 ? current / max : 0;
        progressBar?.SetBarValue(ratio);
        if (fill is not null)
            fill.Color =
                ratio > 0.6f ? healthy
                : ratio > 0.3f ? hurt
                : critical;
        // A tower at full health, or fallen, shows no bar: only a hurt one that still stands does.
        (statePanel ?? progressBar?.SceneObject)?.SetActive(ratio is > 0 and < 1);
    }
}
