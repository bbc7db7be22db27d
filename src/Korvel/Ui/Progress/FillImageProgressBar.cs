namespace Korvel.Ui.Progress;

/// <summary>A bar drawn as a filled image.</summary>
public class FillImageProgressBar : ProgressBar
{
    public Image? progressPicture;

    public override void SetValue(float value)
    {
        Progress = value;
        if (progressPicture is not null)
            progressPicture.FillAmount = value;
    }
}
