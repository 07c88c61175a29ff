/*
 * Checks what Ending.Of makes of the exception that ends the game: a log entry, the text and kind
 * of a message box, and an exit code. Its second argument tells whether the game had been shown
 * yet, which chooses between "cannot start" and "had to stop". The table covers the foreseen
 * faults; two further tests cover an unforeseen one, which must log its origin, and a data folder
 * already in use, which is only a warning.
 */
using Quenbrook.Velmarch.Desktop;
using Quenbrook.Velmarch.Engine.Assets;
using Quenbrook.Velmarch.Engine.Storage;
using SDL;

namespace Quenbrook.Velmarch.Game.Tests.Desktop;

public sealed class EndingTests
{
    private const SDL_MessageBoxFlags Error = SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR;

    /// <summary>
    /// A null in the third or fourth column means that nothing is logged or no box is shown. The
    /// kinds are names that the test turns into exceptions. A ContentException reads as file, line
    /// and message: "a.json", 3 and "bad" give "a.json:3: bad".
    /// </summary>
    public static TheoryData<string, bool, string?, string?, int> Faults =>
        new()
        {
            // fault, shown, logged as an error, boxed, code
            { "io", false, "Velmarch cannot start: the disk is full", "Velmarch cannot start: the disk is full", 1 },
            { "io", true, "Velmarch had to stop: the disk is full", "Velmarch had to stop: the disk is full", 1 },
            { "content", true, "Velmarch had to stop: a.json:3: bad", "Velmarch had to stop: a.json:3: bad", 1 },
            { "display", false, "Velmarch cannot start: no display", null, 1 },
            { "display", true, "Velmarch had to stop: no display", null, 1 },
            // The game has logged its refusal already.
            { "refused", false, null, "Velmarch cannot start: a.json:3: bad", 1 },
        };

    /// <summary>Every fault ends with code 1 and reaches the log; all but a missing display show a box.</summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_that_ends_the_game_is_told_as_a_refusal_or_a_stop(
        string kind,
        bool shown,
        string? logged,
        string? boxed,
        int code
    )
    {
        // Any kind not named here becomes a refused start, so a new row in the table needs its own
        // arm.
        Exception fault = kind switch
        {
            "io" => new IOException("the disk is full"),
            "content" => new ContentException("a.json", 3, "bad"),
            "display" => new DisplayException("no display"),
            _ => new StartRefusedException(new ContentException("a.json", 3, "bad")),
        };

        var ending = Ending.Of(fault, shown);

        // Only the first line is compared, since a log message may go on below it. A missing entry
        // gives null, which matches a row that expects none.
        Assert.Equal(logged, ending.Logged?.Message.Split('\n')[0]);
        if (logged is not null)
            Assert.Equal(LogLevel.Error, ending.Logged?.Level);
        // The kind of box is checked only where a box is expected; for a missing display it has no
        // meaning here.
        Assert.Equal(boxed, ending.Boxed);
        if (boxed is not null)
            Assert.Equal(Error, ending.BoxKind);
        Assert.Equal(code, ending.Code);
    }

    [Fact]
    public void An_unforeseen_fault_logs_where_it_came_from()
    {
        // Thrown and caught first, because an exception that is only constructed has no stack
        // trace to log.
        var fault = Thrown("no such key");

        var logged = Ending.Of(fault, hasShown: true).Logged!.Value.Message;

        Assert.Contains(nameof(KeyNotFoundException), logged);
        Assert.Contains(nameof(Thrown), logged);
    }

    [Fact]
    public void A_data_folder_in_use_is_told_in_both_languages_as_a_warning_in_the_box_and_the_log_with_its_own_code()
    {
        var ending = Ending.Of(new FolderInUseException("/saves", new IOException("locked")), hasShown: false);

        // The log entry must carry the very text of the box, so the checks on the box below hold
        // for the log too.
        Assert.Equal(new LogEntry(LogLevel.Warning, ending.Boxed!), ending.Logged);
        Assert.Contains("already running on the data folder /saves", ending.Boxed);
        Assert.Contains("数据文件夹：/saves", ending.Boxed);
        Assert.Equal(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, ending.BoxKind);
        // Code 3 sets this ending apart from the faults above, which all give 1.
        Assert.Equal(3, ending.Code);
    }

    /// <summary>A fault with the frames it was thrown through, as a bug raises it.</summary>
    private static KeyNotFoundException Thrown(string message)
    {
        try
        {
            throw new KeyNotFoundException(message);
        }
        catch (KeyNotFoundException fault)
        {
            return fault;
        }
    }
}
