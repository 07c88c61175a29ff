using Autofac;

namespace Quenbrook.Velmarch.Game;

/// <summary>The way into the game, for the window and the workbench alike.</summary>
public static class VelmarchGame
{
    /// <summary>
    /// Reads what the start needs and opens the first scene. Call it once <see cref="Host"/> has started.
    /// </summary>
    /// <exception cref="StartRefusedException">The content pack is broken; the fault is logged as an error.</exception>
    public static void Start()
    {
        try
        {
            StartContent.Read();
        }
        catch (ContentException fault)
        {
            var refusal = new StartRefusedException(fault);
            Log.Error(refusal.Message);
            throw refusal;
        }

        WindowSizes.Restore();

        // The device's language serves until the title screen has read the player's settings.
        if (Host.Device.SystemLanguage.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
            Localizer.Locale = Locale.SimplifiedChinese;
        StartGO.Open();
    }

    /// <summary>
    /// Begins reading, on spare cores, what the start reads first: the tables and their rows, the texts, the first scenes
    /// and their templates; looks up the classes that layouts and the scenes' containers name; and readies the formatter
    /// of texts and the reader of slot summaries. For a host to call before it opens its window; even the listing of the
    /// pack is done on a spare core, so the call returns at once.
    /// </summary>
    /// <exception cref="ContentException">There is no such folder.</exception>
    public static void Prefetch(string contentFolder)
    {
        ContentFolder.EnsureExists(contentFolder);
        Foresight.BeginForTheNextStart([
            () =>
            {
                // Describing the tables takes long the first time, so the repository is made while the pack is listed.
                Foresight.Begin(() => _ = Repo.Instance);
                Foresight.Begin(Template.PrepareComponentTypes);
                Foresight.Begin(ContainerWarmUp.Run);
                Foresight.Begin([Localizer.Prepare, JsonFile.Prepare]);
                Repository.ReadAhead(() => Repo.Instance, ContentFolder.FilesOnDisk(contentFolder, "tables", ".yaml"));
                ContentFolder.Prefetch(
                    contentFolder,
                    folders:
                    [
                        "tables",
                        "text",
                        "scenes",
                        "dialogue",
                        "templates/kit",
                        "templates/shell",
                        "templates/title",
                        "screens/title",
                    ]
                );
            },
        ]);
    }

    /// <summary>
    /// A service or system of the newest scene or of the root. For components, tools and tests; whatever is bound by
    /// an application takes its needs through its constructor.
    /// </summary>
    public static T Get<T>()
        where T : notnull =>
        (
            LifetimeScope.Innermost ?? throw new InvalidOperationException("No scene application is running.")
        ).Resolve<T>();
}
