namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What the save screens show of one slot without opening it.</summary>
public sealed class GameData
{
    /// <summary>The names of the line-up's head portraits, in the order of their places.</summary>
    public List<string> roleTeam { get; set; } = [];

    public GameDifficulty Difficulty { get; set; }
    public string Savetime { get; set; } = "";

    /// <summary>In seconds.</summary>
    public int PlayTime { get; set; }

    /// <summary>True when the slot is filled.</summary>
    public bool isNull { get; set; }

    public bool isAutoSave { get; set; }

    /// <summary>The chapter; in free mode the raw date.</summary>
    public int ZhangJie { get; set; }

    /// <summary>The day within the chapter; in free mode the raw date.</summary>
    public int Date { get; set; }

    public static GameData Empty(int slot) =>
        new()
        {
            ZhangJie = 1,
            Date = 1,
            isAutoSave = slot == SaveFamily.AutoSlot,
        };

    /// <summary>Sums up a mode's run as it stands in the repository; null when there is none.</summary>
    public static GameData? OfRun(GameModel mode, int slot, int playTime)
    {
        if (CommonService.GetPlayer(mode) is not { f_BasicData: [var basic, ..] } player)
            return null;

        var difficulty = CommonService.GetGameDifficulty(mode);
        var (chapter, day) =
            mode == GameModel.Freedom ? new(basic.f_Date, basic.f_Date) : ChapterPosition.Of(basic.f_Date, difficulty);
        return new GameData
        {
            roleTeam = [.. RoleInfo.LineUpOf(player).Select(place => place.Role).OfType<BG_Role>().Select(HeadName)],
            Difficulty = difficulty,
            Savetime = Host.Now.ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture),
            PlayTime = playTime,
            isNull = true,
            isAutoSave = slot == SaveFamily.AutoSlot,
            ZhangJie = chapter,
            Date = day,
        };
    }

    /// <summary>Only the name is kept.</summary>
    private static string HeadName(BG_Role role) =>
        CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteHead)?.Name ?? "";
}
