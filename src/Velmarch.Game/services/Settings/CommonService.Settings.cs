namespace Quenbrook.Velmarch.Game.Project.Services;

// The options live in the account row while the game runs, and in the settings file between runs.
public static partial class CommonService
{
    /// <summary>The disk refused the settings file.</summary>
    internal static event Action<Exception>? SettingsNotSaved;

    /// <summary>The row that holds the volumes.</summary>
    public static BG_Settings AudioSettings =>
        systemData.f_Settings?[0] ?? throw new InvalidOperationException("The account row has no settings row.");

    public static void SaveSetting()
    {
        var account = systemData;
        var settings = new SettingData
        {
            Abbreviation = account.f_Abbreviation,
            IsShowMateSkillInfo = account.f_IsShowMateSkillInfo,
            IsShowSkillSkeleton = account.f_IsShowSkillSkeleton,
            Language = LanguageToStore(),
            MusicVolume = AudioSettings.f_MusicVolume,
            SoundVolume = AudioSettings.f_SoundVolume,
            IsTeaching = account.f_TeachingEnable,
            EuropeImg = account.f_EuropeImg ?? "",
        };
        try
        {
            JsonFile.Write(PathConst.SettingPath, settings);
        }
        catch (Exception fault) when (DataFolder.IsFault(fault) && SettingsNotSaved is { } report)
        {
            report(fault);
        }
    }

    /// <summary>Reads the settings file. Without a readable one, speaks the device's language and writes a new one.</summary>
    public static void LoadSetting()
    {
        if (SettingData.Read() is not { } settings)
        {
            SetGameLanguage((int)DeviceLanguage());
            SaveSetting();
            return;
        }

        ApplyOptions(settings);
        systemData.f_TeachingEnable = settings.IsTeaching;
        UpdateMaxDifficulty();
        SetGameLanguage(settings.Language);
    }

    public static bool GetAbbreviation() => systemData.f_Abbreviation;

    public static void SetAbbreviation(bool b) => systemData.f_Abbreviation = b;

    /// <summary>How fast roles move at the chosen game speed.</summary>
    public static float GetAnimateSpeed() => SpeedFrom(GameConfig.f_AnimateSpeed);

    /// <summary>How fast the interface moves at the chosen game speed.</summary>
    public static float GetUISpeed() => SpeedFrom(GameConfig.f_UISpeed);

    /// <summary>A loaded account row brings the options of its day: this puts the present ones back. Tutorials belong to the run.</summary>
    internal static void ApplyStoredOptions()
    {
        if (SettingData.Read() is { } settings)
            ApplyOptions(settings);
        else
            SetRoleSpriteDlcName(systemData.f_EuropeImg);
    }

    internal static void UpdateMaxDifficulty() =>
        systemData.f_MaxDifficulty = systemData.f_IsGameOver ? GameDifficulty.Hard : GameDifficulty.Normal;

    private static void ApplyOptions(SettingData settings)
    {
        var account = systemData;
        account.f_Abbreviation = settings.Abbreviation;
        account.f_IsShowMateSkillInfo = settings.IsShowMateSkillInfo;
        account.f_IsShowSkillSkeleton = settings.IsShowSkillSkeleton;
        AudioSettings.f_MusicVolume = (float)settings.MusicVolume;
        AudioSettings.f_SoundVolume = (float)settings.SoundVolume;
        SetRoleSpriteDlcName(settings.EuropeImg);
    }

    // A game closed during the logo has not read its language yet, and must not store the initial one in its place.
    private static int LanguageToStore() =>
        isLanguageChosen ? GetGameLanguage() : SettingData.Read()?.Language ?? (int)DeviceLanguage();

    private static MainLanguage DeviceLanguage() =>
        Host.Device.SystemLanguage.StartsWith("zh", StringComparison.Ordinal) ? MainLanguage.CN : MainLanguage.EN;

    private static float SpeedFrom(OrderedDictionary<int, float>? factors)
    {
        var step = (int)Player.f_TimeScale;
        return factors?.GetValueOrDefault(step) is { } factor and not 0 ? factor : step;
    }
}
