namespace Korvel.Quests.Scenarios;

/// <summary>Tells its listeners of every frame on which the pointer goes down, wherever it is.</summary>
public sealed class WaitForClickBehaviour : SceneComponent
{
    public event Action? OnClick;

    protected override void OnUpdate()
    {
        if (PointerInput.WentDown)
            OnClick?.Invoke();
    }
}
