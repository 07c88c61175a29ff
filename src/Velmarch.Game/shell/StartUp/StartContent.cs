using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Game.Project;

/// <summary>
/// What the game cannot start without: the colours, the texts, the tables, the scenes and screens that show before the
/// player can act, with their pictures, and the conversations of each mode. The start reads them before it shows anything, so that a broken content pack
/// is refused with its fault rather than shown as an empty or black screen; the lint reads them the same way.
/// </summary>
public static class StartContent
{
    /// <summary>The scenes and screens of the first minute, in the order that they show.</summary>
    private static readonly string[] Layouts =
    [
        SceneConst.SceneName.StartScene,
        SceneConst.SceneName.RootScene,
        SceneConst.SceneName.LogoScene,
        SceneConst.SceneName.MainScene,
        $"{UIConst.UIName.MessageboxUI}.prefab",
        $"{UIConst.UIName.ChoseGameUI}.prefab",
        $"{UIConst.UIName.OpenGameUI}.prefab",
    ];

    /// <summary>Reads all that the start needs.</summary>
    /// <exception cref="ContentException">The first fault, which names its file, its line and the cure.</exception>
    public static void Read()
    {
        if (Faults().FirstOrDefault() is { } fault)
            throw fault;
    }

    /// <summary>
    /// Each fault of what the start needs. A fault of the colours, texts or tables comes alone, since nothing else can
    /// be read without them; each scene and screen is read on its own.
    /// </summary>
    public static IEnumerable<ContentException> Faults()
    {
        if (Attempt(ReadBasics) is { } basic)
        {
            yield return basic;
            yield break;
        }

        foreach (var layout in Layouts)
        {
            if (Attempt(() => AssetStore.Load<Template>(layout).Build()) is { } fault)
                yield return fault;
        }

        // The story's are read as the root scene starts, and the free mode's as the mode is chosen.
        foreach (var database in DialogueDatabases.Of(GameModel.Normal).Concat(DialogueDatabases.Of(GameModel.Freedom)))
        {
            if (Attempt(() => AssetStore.Load<DialogueDatabase>(database)) is { } fault)
                yield return fault;
        }
    }

    private static void ReadBasics()
    {
        if (ContentFolder.At(Palette.File) is null)
            throw new ContentException(
                $"{Palette.File}:1: The content pack has no colours. Restore {Palette.File} to the content folder from the game's files."
            );
        Palette.TryGet("white", out _);
        GameText.Load();
        _ = Localizer.Tables;
        Repo.Instance.EnsureLoaded();
        ChineseWords.Keep();
    }

    private static ContentException? Attempt(Action read)
    {
        try
        {
            read();
            return null;
        }
        catch (ContentException fault)
        {
            return fault;
        }
    }
}
