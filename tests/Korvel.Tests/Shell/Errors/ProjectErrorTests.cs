/*
 * Checks that each way of making a ProjectError fills in its code, message and inner exception as
 * callers read them.
 */
using Korvel.Shell.Errors;

namespace Korvel.Tests.Shell.Errors;

public class ProjectErrorTests
{
    [Fact]
    public void Errors_read_by_their_code_name_and_a_wipe_has_an_empty_message()
    {
        var wipe = ProjectError.WipeIsNeeded();
        var cause = new IOException("disk");

        Assert.Equal((ProjectErrors.WipeIsNeeded, "", null), (wipe.code, wipe.message, wipe.innerException));
        // Formatting the code yields the enum's member name, not its number, so logs stay
        // readable.
        Assert.Equal(
            "NoSaveAtPath",
            string.Format("{0}", ProjectError.Create(ProjectErrors.NoSaveAtPath, "", cause).code)
        );
        Assert.Equal(
            (ProjectErrors.Unknown, "lost"),
            (ProjectError.Message("lost").code, ProjectError.Message("lost").message)
        );
        // The cause is kept as the very same object, not wrapped.
        Assert.Same(cause, new ProjectError(ProjectErrors.SaveDeserializationException, "", cause).innerException);
    }
}
