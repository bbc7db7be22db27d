namespace Korvel.Ui.Scrolls;

/// <summary>A target for authored calls that pass a number.</summary>
public abstract class IntArgumentInterpreter : SceneComponent
{
    public abstract void OnArgumentReceived(int argument);
}
