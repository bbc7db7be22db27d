using Korvel.Ui.Screens;

namespace Korvel.Ui.Buttons;

/// <summary>Clicks at the press, then repeats while held, faster and faster, for as long as the cash lasts.</summary>
public class StickyPriceButton : PriceButton
{
    public float minInterval = 0.06f;
    public float maxInterval = 0.3f;

    private float currentInterval;
    private float timePassed;
    private int stickClicksCount;
    private bool stick;
    private int pressFrame;

    protected override void OnUpdate()
    {
        if (IsBlocked || !IsEnoughMoney || !isPressed || !stick)
            return;
        // The press is handled earlier in the same frame; its time is not yet time held.
        if (Time.FrameCount == pressFrame)
            return;
        timePassed += Time.DeltaTime;
        if (timePassed <= currentInterval)
            return;
        timePassed = 0;
        stickClicksCount++;
        currentInterval = Math.Clamp(1f / stickClicksCount, minInterval, maxInterval);
        EmitClick();
    }

    protected override void OnClickStart(PointerEvent pointer)
    {
        ResetRepeat();
        stick = true;
        pressFrame = Time.FrameCount;
        EmitClick();
    }

    protected override void OnClickReleased(PointerEvent pointer) => ResetRepeat();

    protected override void CancelClick()
    {
        isPressed = false;
        ResetRepeat();
    }

    protected override void OnHide(TransitionMode mode)
    {
        base.OnHide(mode);
        ResetRepeat();
    }

    private void ResetRepeat()
    {
        timePassed = 0;
        stickClicksCount = 0;
        currentInterval = maxInterval;
        stick = false;
    }
}
