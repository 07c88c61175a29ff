/*
 * Paints one save slot from its summary and exposes the buttons that SaveUIViewModel binds. Show
 * can be called again on the same slot after a save or a delete, so it sets every part anew, for
 * filled and empty slots alike. Texts are written at once, while portraits load asynchronously and
 * appear when they arrive. The slot's mode decides how the summary's date fields are read.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>One slot of the save screen.</summary>
public sealed class SaveDate(Node root, GameModel mode, int index)
{
    private const string SecondSetPrefix = "Eu_";
    private const int Portraits = 4;

    private readonly Node _panel = root.Get("BtnBG");
    private readonly LatestFill _portraitLoads = new();

    public GameModel Mode => mode;

    /// <summary>From 1.</summary>
    public int Index => index;

    public Button NoSaveBtn { get; } = root.Get<Button>("BGImg");
    public Button HaveSaveBtn { get; } = root.Get<Button>("BtnBG/LightBtn");
    public Button DeleteBtn { get; } = root.Get<Button>("BtnBG/DelButton");

    public void Show(GameData summary, bool canWrite, AddressableAssetPool pool)
    {
        // Here isNull is true for a slot that holds a save: it shows the filled panel, and false
        // shows the empty slot's button.
        _panel.Active = summary.isNull;
        NoSaveBtn.Node.Active = !summary.isNull;
        // When loading, an empty slot stays visible but cannot be clicked and loses its plus sign.
        NoSaveBtn.Interactable = NoSaveBtn.Node.Get("Plus").Active = canWrite;
        // The automatic slot cannot be deleted, even where writing is allowed.
        DeleteBtn.Node.Active = canWrite && index != SaveFamily.AutoSlot;
        _panel.Get("SaveText").Active = !summary.isAutoSave;
        _panel.Get("AutoSaveText").Active = summary.isAutoSave;
        // Badges are matched by node name: a difficulty printed as "Hard" lights only "HardBG".
        foreach (var badge in _panel.Get("DifficultyGroup").Children)
            badge.Active = badge.Name == $"{summary.Difficulty}BG";

        ShowDate(summary);
        Write("TimeIcon/SaveTimeText", summary.Savetime);
        Write("TimeIcon/Text", PlayTime(summary.PlayTime));
        ShowBand(summary.roleTeam, pool);
    }

    /// <summary>Whole hours, so that a run played past a day does not show as one begun that morning.</summary>
    private static string PlayTime(int seconds)
    {
        var played = TimeSpan.FromSeconds(seconds);
        // 93784 seconds give "26:03:04".
        return $@"{(int)played.TotalHours:00}:{played:mm\:ss}";
    }

    /// <summary>The head in the portrait set chosen now, whichever set the slot was saved under.</summary>
    private static string HeadKey(string name)
    {
        // The prefix is stripped first, so "Eu_X" and "X" both become "X" and the prefix is never
        // doubled when added back below.
        var plain = name.StartsWith(SecondSetPrefix, StringComparison.Ordinal) ? name[SecondSetPrefix.Length..] : name;
        return CommonService.CheckEuropeDlc()
            ? $"ABR_Pub_Eu_Role_Head.atlas[{SecondSetPrefix}{plain}]"
            : $"ABR_Pub_Role_Head.atlas[{plain}]";
    }

    private static async Task GetSpriteAsync(Image image, string name, AddressableAssetPool pool, Lifetime loads)
    {
        image.Sprite = await pool.TakeAsset<Sprite>(HeadKey(name)).Within(loads);
        // Without a sprite the image stays hidden, so no blank portrait shows.
        image.Node.Active = image.Sprite is not null;
    }

    private void ShowDate(GameData summary)
    {
        var isFree = mode == GameModel.Freedom;
        // ZhangJie holds the run's date in free mode and the chapter in the story. As a date, 4500
        // is day 45, which reads as day 15 of month 2 in year 0.
        Write("Zhang", isFree ? $"{FreeDate.Of(summary.ZhangJie)}" : GameText.Get("ChapterName", summary.ZhangJie));
        Write("Jie", GameText.Get("SectionName", summary.Date));
        _panel.Get("Jie").Active = !isFree;
    }

    /// <summary>
    /// Fills the four places in order. A short list or an empty name leaves its place hidden, but
    /// the list itself must not be null, even for an empty slot.
    /// </summary>
    private void ShowBand(List<string> heads, AddressableAssetPool pool)
    {
        var loads = _portraitLoads.Begin(root);
        for (var place = 1; place <= Portraits; place++)
        {
            var image = _panel.Get<Image>($"role/BgRole{place}/Role{place}");
            // Hidden before the load starts, so a portrait from the previous summary does not
            // linger.
            image.Node.Active = false;
            if (heads.ElementAtOrDefault(place - 1) is { Length: > 0 } name)
                GetSpriteAsync(image, name, pool, loads).Forget();
        }
    }

    private void Write(string path, string text) => _panel.Get<Text>(path).Value = text;
}
