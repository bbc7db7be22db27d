using Korvel.Bases.Modules;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

public readonly record struct FacilityCollectionData(FacilitiesModuleController Module, int SelectedIndex);

/// <summary>All of a module's facilities as tiles, five to a row, two rows in view; the rest scroll.</summary>
public sealed class FacilityCollectionPanel : UIElement<FacilityCollectionData>
{
    public const int FacilitiesInRow = 5;
    public const int RowsVisible = 2;

    public RectTransform? content;
    public FacilityMiniPanel[] miniPanels = [];
    public int normalModeHeight;
    public int rowHeight = 202;

    private FacilitiesModuleController? module;
    private int facilitiesAmount;

    public FacilitiesModuleController? Module => module;

    protected override void OnShow(FacilityCollectionData data)
    {
        module = data.Module;
        var facilities = data.Module.Facilities;
        facilitiesAmount = Math.Min(facilities.Count, miniPanels.Length);
        for (var i = 0; i < facilitiesAmount; i++)
            miniPanels[i].Show(new FacilityMiniPanelData(facilities[i], i == data.SelectedIndex));
        for (var i = facilitiesAmount; i < miniPanels.Length; i++)
            miniPanels[i].Hide(TransitionMode.Force);
        var rect = SceneObject.RectTransform;
        rect.Size = new(rect.Size.X, normalModeHeight);
    }

    /// <summary>Redraws one tile, and the others' badges: an upgrade or a choice elsewhere can change what is affordable.</summary>
    public void SetSelected(int index, bool selected)
    {
        if (module is not { } shown || index < 0 || index >= facilitiesAmount)
            return;
        miniPanels[index].Show(new FacilityMiniPanelData(shown.Facilities[index], selected));
        for (var i = 0; i < facilitiesAmount; i++)
        {
            if (i != index)
                miniPanels[i].UpdateIndicators();
        }
    }

    public void UpdateActivatedState(int index)
    {
        if (index >= 0 && index < facilitiesAmount)
            miniPanels[index].SetActivatedState();
    }

    /// <summary>The chosen tile's row becomes the second of the two in view; the first ten never scroll.</summary>
    public void ScrollToIndex(int index)
    {
        if (content is not null)
            content.AnchoredPosition = new(0, ScrollOffset(index, rowHeight));
    }

    public static float ScrollOffset(int index, int rowHeight) =>
        Math.Max(0, rowHeight * (index / FacilitiesInRow - 1));

    public int Index(FacilityMiniPanel panel) => Array.IndexOf(miniPanels, panel);

    protected override void OnHide(TransitionMode mode)
    {
        if (content is not null && content.LocalPosition.Y != 0)
            content.LocalPosition = Vector3.Zero;
        foreach (var panel in miniPanels)
            panel.Hide(TransitionMode.OpenOrClose);
        module = null;
    }
}
