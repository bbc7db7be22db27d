namespace Korvel.Ui.Handlers;

/// <summary>Objects that are switched on only while a rectangle lies inside a frame, such as effects in a list.</summary>
public sealed class OverlapTarget : UiComponent
{
    public RectTransform? trigger;
    public List<SceneObject> targets = [];

    public void SetEnabled(bool enabled)
    {
        foreach (var target in targets)
            target.SetActive(enabled);
    }

    /// <summary>Takes the objects with particles on this one and below, except under another target.</summary>
    public void FindUiParticles()
    {
        trigger ??= RectTransform;
        var found = new List<SceneObject>();
        Collect(SceneObject, found);
        targets = [.. found.Distinct()];
    }

    private void Collect(SceneObject holder, List<SceneObject> found)
    {
        if (holder != SceneObject && holder.Get<OverlapTarget>() is not null)
            return;
        if (holder.Get<ParticleSystem>() is not null)
            found.Add(holder);
        foreach (var child in holder.Transform.Children)
            Collect(child.SceneObject, found);
    }
}
