/*
 * Checks that Logger writes a repeating exception in full once and then only reports its count at
 * 10, 100 and 1000, while a different exception from the same source is still written.
 */
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.EngineTests.Platform;

public sealed class LoggerTests
{
    // A component that throws every frame would otherwise write a stack trace sixty times a second.
    [Fact]
    public void TheSameErrorEveryFrame_IsWrittenInFullOnce_ThenOnlyCountedAtPowersOfTen()
    {
        var sink = new MemoryLogSink();
        var log = new Logger(sink);

        for (var frame = 0; frame < 1000; frame++)
        {
            // Each pass throws a new exception object, so repeats cannot be recognised by
            // reference.
            log.Exception(Thrown(() => throw new IndexOutOfRangeException("Index was outside the bounds of the array.")), "PlayerController on 'Monster'");
        }

        log.Exception(Thrown(() => throw new InvalidOperationException("another")), "PlayerController on 'Monster'");

        var lines = sink.Lines.Select(l => l.Message).ToList();
        // One full entry, three counts and the other exception.
        Assert.Equal(5, lines.Count);
        Assert.Contains("   at ", lines[0]);
        Assert.EndsWith("(the same error, 10 times so far)", lines[1]);
        Assert.EndsWith("(the same error, 100 times so far)", lines[2]);
        Assert.EndsWith("(the same error, 1000 times so far)", lines[3]);
        Assert.Contains("another", lines[4]);
    }

    /// <summary>
    /// Really throws the exception, because one that was only constructed has no stack trace for
    /// the test to find.
    /// </summary>
    private static Exception Thrown(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            return e;
        }

        throw new InvalidOperationException("nothing was thrown");
    }
}
