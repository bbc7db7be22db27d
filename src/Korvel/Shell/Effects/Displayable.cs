namespace Korvel.Shell.Effects;

/// <summary>A part shown by switching its own object on; disposing only hides it.</summary>
public class Displayable : SceneComponent, IDisplayable
{
    public virtual IDisplayable Show()
    {
        SceneObject.SetActive(true);
        return this;
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Hide();
    }
}
