/*
 * Runs the exhibits one after another, each in a fresh headless game, and saves a picture whenever
 * one asks for it. With each picture Walk notes the names of the active nodes and has the
 * inspectors look for blemishes. The notes and the count of problems gather across all the
 * exhibits, and Run judges them at the end.
 */
namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>Takes a picture of every screen, and fails on a screen that no exhibit shows or a text that is amiss.</summary>
public sealed class GalleryCommand : ICommand
{
    private readonly HashSet<string> _screensSeen = [];
    private int _problems;

    public string Name => "gallery";

    public string Usage => "DIR [--language en|zh-Hans] [--only EXHIBIT] [--width PIXELS]";

    public bool Run(Arguments arguments)
    {
        // Matches any part of a class name in any case: "endless" runs both EndlessExhibit and
        // EndlessReportExhibit. Without the option the empty text matches them all.
        var only = arguments.Option("only");
        string[] screens = [];
        foreach (
            var exhibit in Discovery
                .All<IExhibit>()
                .Where(exhibit => exhibit.GetType().Name.Contains(only ?? "", StringComparison.OrdinalIgnoreCase))
        )
        {
            using var game = new HeadlessGame();
            game.Device.SystemLanguage = arguments.Option("language") ?? "en";
            // Only a name that is both a screen file and a constant of UIName is asked for. The
            // list is read while a game exists, and the last one read is used after the loop.
            screens = [.. ContentFolder.Files("screens", ".yaml").Select(file => file.Stem).Intersect(ScreenNames())];
            Walk(exhibit, game, arguments);
        }

        // A partial run can't show every screen, so none is reported missing then; blemishes still
        // make it fail.
        var missing = only is null ? screens.Except(_screensSeen).ToList() : [];
        missing.ForEach(screen => Console.WriteLine($"{screen}: no exhibit shows it"));
        Console.WriteLine($"screens: {screens.Intersect(_screensSeen).Count()}, missing: {missing.Count}");
        return missing.Count == 0 && _problems == 0;
    }

    /// <summary>
    /// Reads the public constants by reflection, so a new screen name is covered without a change
    /// here.
    /// </summary>
    private static IEnumerable<string> ScreenNames() =>
        typeof(UIConst.UIName).GetFields().Select(field => field.GetValue(null)).OfType<string>();

    private void Walk(IExhibit exhibit, HeadlessGame game, Arguments arguments)
    {
        using var inspector = new TextInspector();
        try
        {
            exhibit.Show(
                game.Launch(),
                name =>
                {
                    game.Driver.Shot(
                        Path.Combine(arguments.Positional(0, "DIR"), $"{name}.png"),
                        arguments.Number("width", Screen.Width)
                    );
                    // A screen counts as seen when an active node bears its name at the moment of
                    // a picture; being opened between two pictures is not enough.
                    _screensSeen.UnionWith(SceneTree.Nodes(includeInactive: false).Select(node => node.Name));
                    inspector
                        .Inspect()
                        .Concat(PanelInspector.Inspect())
                        .ToList()
                        .ForEach(blemish => Report(name, blemish));
                }
            );
        }
        catch (DriveException failure)
        {
            // A failed step ends this exhibit alone and counts as a problem, so the others still
            // run. Exceptions of other kinds pass through and stop the command.
            Report(exhibit.GetType().Name, failure.Message);
        }
    }

    private void Report(string where, string problem)
    {
        _problems++;
        Console.WriteLine($"{where}: {problem}");
    }
}
