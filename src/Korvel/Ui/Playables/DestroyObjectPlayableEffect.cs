/*
 * Starts its children and marks its own part done before destroying its object, because
 * destruction disposes the subscriptions to the children.
 */
namespace Korvel.Ui.Playables;

public class DestroyObjectPlayableEffect : PlayableUIEffect
{
    public override void Play()
    {
        base.Play();
        FinishSelfAndWaitForChildren();
        SceneObject.Destroy();
    }
}
