namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The settings file. A member that the file lacks reads as false, 0 or empty.</summary>
public sealed class SettingData
{
    /// <summary>Texts use the short form of names.</summary>
    public bool Abbreviation { get; set; }

    public bool IsShowMateSkillInfo { get; set; }
    public bool IsShowSkillSkeleton { get; set; }

    /// <summary>A <see cref="MainLanguage"/>.</summary>
    public int Language { get; set; }

    public double MusicVolume { get; set; }
    public double SoundVolume { get; set; }

    /// <summary>Tutorials are on.</summary>
    public bool IsTeaching { get; set; }

    /// <summary>The name of the portrait set.</summary>
    public string? EuropeImg { get; set; } = "";

    /// <summary>Null when the file is missing or unreadable.</summary>
    public static SettingData? Read() => JsonFile.Read<SettingData>(PathConst.SettingPath);
}
