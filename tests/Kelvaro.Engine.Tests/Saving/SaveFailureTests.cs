/*
 * Checks that SaveFailure.Of turns an exception into the right SaveFailureKind and carries its
 * message over unchanged as Detail. Errors pairs a case name with the expected kind and Made holds
 * the exception behind that name, so a new case needs an entry in both.
 */
using Kelvaro.Engine.Saving;

namespace Kelvaro.Engine.Tests.Saving;

/// <summary>What the player is told about a failed write comes from the error the system gave.</summary>
public sealed class SaveFailureTests
{
    public static TheoryData<string, SaveFailureKind> Errors => new()
    {
        { "no space", SaveFailureKind.DiskFull },
        { "quota", SaveFailureKind.DiskFull },
        { "access denied", SaveFailureKind.NotAllowed },
        { "read-only file system", SaveFailureKind.NotAllowed },
        { "missing folder", SaveFailureKind.NoFolder },
        { "is a directory", SaveFailureKind.InTheWay },
        { "anything else", SaveFailureKind.Other },
    };

    /// <summary>
    /// The plain IOExceptions differ in message and in HResult, the second argument.
    /// DirectoryNotFoundException derives from IOException, so a general IOException branch placed
    /// ahead of it would give "missing folder" the wrong kind.
    /// </summary>
    private static readonly Dictionary<string, Exception> Made = new()
    {
        ["no space"] = new IOException("No space left on device", 28),
        ["quota"] = new IOException("Disk quota exceeded", 122),
        ["access denied"] = new UnauthorizedAccessException("Access to the path is denied."),
        ["read-only file system"] = new IOException("Read-only file system", 30),
        ["missing folder"] = new DirectoryNotFoundException("Could not find a part of the path."),
        ["is a directory"] = new IOException("Is a directory", 21),
        ["anything else"] = new IOException("Input/output error", 5),
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Each_error_has_its_kind_and_keeps_the_system_message(string error, SaveFailureKind kind)
    {
        var failure = SaveFailure.Of(Made[error], "/nonexistent/save.json");

        Assert.Equal(kind, failure.Kind);
        Assert.Equal(Made[error].Message, failure.Detail);
    }
}
