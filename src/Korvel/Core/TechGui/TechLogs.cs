/*
 * Collects log messages in one string builder and mirrors the whole text to the label after each
 * message. Messages arrive from Dev.OnLog between Subscribe and Unsubscribe, or by calling AddLogs
 * directly. Showing and hiding change only the canvas group, so a hidden window goes on
 * collecting.
 */
using System.Text;
using Korvel.Services.Logging;

namespace Korvel.Core.TechGui;

/// <summary>A window of the log's lines as they are written, errors in their own colour.</summary>
public sealed class TechLogs : SceneComponent
{
    public CanvasGroup? group;
    public Label? logsText;
    public Color errorColor = new(1, 0.35f, 0.3f);

    private readonly StringBuilder sb = new();
    private bool subscribed;

    public string Text => sb.ToString();

    /// <summary>Once; later calls do nothing until <see cref="Unsubscribe"/>.</summary>
    public void Subscribe()
    {
        // A second handler on the event would write each message twice.
        if (subscribed)
            return;
        Dev.OnLog += AddLogs;
        subscribed = true;
    }

    public void Unsubscribe()
    {
        if (!subscribed)
            return;
        Dev.OnLog -= AddLogs;
        subscribed = false;
    }

    public void AddLogs(LogType logType, string message)
    {
        if (sb.Length > 0)
            sb.Append('\n');
        // The colour is put in as rich-text tags, so Text returns the tags along with the
        // messages.
        if (logType == LogType.Error)
            sb.Append("<color=#").Append(errorColor.ToHex()).Append('>').Append(message).Append("</color>");
        else
            sb.Append(message);
        if (logsText is not null)
            logsText.Text = sb.ToString();
    }

    public void Clear()
    {
        sb.Clear();
        if (logsText is not null)
            logsText.Text = "";
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    /// <summary>
    /// The event would otherwise keep a reference to this component and go on calling it after its
    /// destruction.
    /// </summary>
    protected override void OnDestroyed() => Unsubscribe();

    /// <summary>
    /// A hidden window must also stop taking input, or it would block clicks while invisible.
    /// </summary>
    private void SetShown(bool shown)
    {
        if (group is null)
            return;
        group.Alpha = shown ? 1 : 0;
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
    }
}
