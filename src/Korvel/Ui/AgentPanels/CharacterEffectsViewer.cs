namespace Korvel.Ui.AgentPanels;

/// <summary>The effects a special character wears about him: an aura, sparks. They go when he is away.</summary>
public sealed class CharacterEffectsViewer : SceneComponent
{
    public List<SceneObject> effects = [];

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        foreach (var effect in effects)
            effect.SetActive(shown);
    }
}
