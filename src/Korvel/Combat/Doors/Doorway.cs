namespace Korvel.Combat.Doors;

/// <summary>
/// Counts who stands in a door's trigger volume and plays the door's opening forwards for the first one in and
/// backwards for the last one out. The opening ends in a half-second pause, so a door played backwards waits that long
/// before it closes, and one told to open again while closing turns back from where it is.
/// </summary>
public abstract class Doorway : SceneComponent, IDoor, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>Seconds a door stays open after the last one has left.</summary>
    public const float closeDelay = 0.5f;

    public float transitionTime = 0.5f;
    public Ease openEase = Ease.OutQuad;
    public Ease closeEase = Ease.OutQuad;

    private int agentsInDoorway;
    private Sequence? openTween;

    public int AgentsInDoorway => agentsInDoorway;

    public void Open() => OpenTween().PlayForward();

    public void Close() => OpenTween().PlayBackward();

    public void OnTriggerEnter(Collider other)
    {
        if (agentsInDoorway++ == 0)
            Open();
    }

    public void OnTriggerExit(Collider other)
    {
        if (agentsInDoorway-- == 1)
            Close();
    }

    /// <summary>The movement of the door's moving part or parts over the transition time.</summary>
    protected abstract void AddMovement(Sequence sequence);

    protected override void OnDestroyed()
    {
        openTween?.Kill();
        openTween = null;
    }

    private Sequence OpenTween()
    {
        if (openTween is not null)
            return openTween;
        var sequence = new Sequence().Paused().Kept().WithTarget(this);
        AddMovement(sequence);
        openTween = sequence.AppendInterval(closeDelay);
        return openTween;
    }
}
