namespace Korvel.Shell.Errors;

/// <summary>The error with which a step of a sequence fails. Writable: the game cycle re-labels errors it handles.</summary>
public sealed class ProjectError(ProjectErrors code, string message, Exception? innerException)
{
    public ProjectErrors code = code;
    public string message = message;
    public Exception? innerException = innerException;

    public static ProjectError Create(ProjectErrors code, string message, Exception? innerException) =>
        new(code, message, innerException);

    public static ProjectError Message(string message) => new(ProjectErrors.Unknown, message, null);

    public static ProjectError WipeIsNeeded() => new(ProjectErrors.WipeIsNeeded, "", null);

    public override string ToString() =>
        innerException is null ? $"{code}: {message}" : $"{code}: {message} ({innerException.Message})";
}
