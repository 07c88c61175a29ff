/*
 * Plays a script against a headless game, taking the steps from a file or, for "-", from standard
 * input. Each line is split into words, and the words are matched to one driver call, which
 * finishes before the next line is read. The first driver or usage failure ends the run with the
 * file and line number on standard error and a false result; other exceptions pass through, and
 * the game is disposed either way.
 */
using System.Globalization;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Runs a file of steps, one a line. A word with spaces goes in double quotes; "@x,y" is a point of the screen.</summary>
public sealed class DriveCommand : ICommand
{
    public string Name => "drive";

    public string Usage => "FILE [--data DIR] [--seed N] [--language en|zh-Hans]";

    public bool Run(Arguments arguments)
    {
        var file = arguments.Positional(0, "FILE");
        var lines = file == "-" ? Console.In.ReadToEnd().Split('\n') : File.ReadAllLines(file);
        using var game = new HeadlessGame(arguments.Number("seed", 1), arguments.Option("data"));
        game.Device.SystemLanguage = arguments.Option("language") ?? "en";
        var number = 0;
        try
        {
            game.Launch();
            foreach (var line in lines)
            {
                // Comments and blank lines count too, so the reported number matches the file; it
                // is still 0 if the launch itself fails.
                number++;
                if (!line.TrimStart().StartsWith('#'))
                    Perform(game.Driver, Words(line));
            }

            return true;
        }
        catch (Exception failure) when (failure is DriveException or UsageException)
        {
            Console.Error.WriteLine($"{file}:{number}: {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// A click, or the start of a drag, waits until its node can be reached, while a hover or the
    /// end of a drag needs the node to be there already and fails at once otherwise.
    /// </summary>
    private static Driver Perform(Driver driver, string[] words) =>
        words switch
        {
            [] => driver,
            ["click", var target] => driver.Click(PointOf(target) ?? driver.Reach(target)),
            ["right-click"] => driver.Click(Pointer.Position, PointerButton.Right),
            ["drag", var from, var to] => driver.Drag(
                PointOf(from) ?? driver.Reach(from),
                PointOf(to) ?? Aim.MiddleOf(driver.Get(to))
            ),
            ["hover", var target] => driver.GlideTo(PointOf(target) ?? Aim.MiddleOf(driver.Get(target))),
            ["press"] => driver.Press(),
            ["release"] => driver.Release(),
            ["wheel", var notches] => driver.Wheel(Number(notches)),
            ["type", .. var text] => driver.Type(string.Join(' ', text)),
            ["wait", var seconds] => driver.Wait(Number(seconds)),
            ["until", var path] => driver.Until(path),
            ["until-gone", var path] => driver.UntilGone(path),
            ["restart"] => driver.Game.Restart(),
            ["tree"] => Print(driver, SceneTree.Scenes.SelectMany(scene => scene.Roots)),
            ["tree", var path] => Print(driver, [driver.Get(path)]),
            ["shot", var picture] => driver.Shot(picture),
            ["shot", var picture, var width] => driver.Shot(picture, Arguments.ParseNumber(width)),
            _ => throw new UsageException($"'{string.Join(' ', words)}' is not a step."),
        };

    private static Driver Print(Driver driver, IEnumerable<Node> roots)
    {
        Console.Write(TreeDump.Of(roots));
        return driver;
    }

    /// <summary>
    /// Splitting at quotes puts quoted text at odd indexes, where it stays whole: type "a  b" c
    /// gives type, a  b and c. Trimming also drops the carriage return that splitting standard
    /// input can leave.
    /// </summary>
    private static string[] Words(string line) =>
        [
            .. line.Trim()
                .Split('"')
                .SelectMany(
                    (part, index) => index % 2 == 1 ? [part] : part.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                ),
        ];

    private static Vector2? PointOf(string word) =>
        word.StartsWith('@') && word[1..].Split(',') is [var x, var y] ? new(Number(x), Number(y)) : null;

    private static float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new UsageException($"'{word}' is not a number.");
}
