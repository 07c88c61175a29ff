/*
 * Carries the options between the screen's controls and the services that hold them. ShowOptions
 * fills the controls at set-up and again on enabling; WireOptions runs once, after the first fill,
 * and passes changes on at once. Volumes are also heard at once but saved apart: RememberVolumes
 * notes them on enabling, and SaveAudio compares against that note when the player continues or
 * asks to leave.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

// Each option takes effect as it is changed.
public sealed partial class SetupUIViewModel
{
    private const float SmallestVolumeChange = 0.01f;

    private static BG_SystemData Account => CommonService.systemData;

    private static AudioManager Audio => AudioManager.Instance;

    private void WireOptions()
    {
        WhileAlive.OnChange(View.ResolutionDd.Changed, WindowSizes.Choose);
        WhileAlive.OnChange(View.LanguageDd.Changed, LanguageChange.Choose);
        // The assignment yields the volume it sets, so one expression changes the sound and shows
        // the new figure.
        WhileAlive.OnChange(View.Sound.Slider.Changed, volume => View.Sound.Show(Audio.SoundVolume = volume));
        WhileAlive.OnChange(View.Music.Slider.Changed, volume => View.Music.Show(Audio.MusicVolume = volume));
        WhileAlive.OnChange(View.MateSkills.Changed, ShowMateSkills);
        WhileAlive.OnChange(View.CardAnimations.Changed, isOn => Account.f_IsShowSkillSkeleton = isOn);
        WhileAlive.OnChange(View.ShortNames.Changed, UseShortNames);
        WhileAlive.OnChange(View.SecondPortraits.Changed, UseSecondPortraits);
    }

    private void ShowOptions()
    {
        View.ResolutionDd.Options = WindowSizes.Names;
        // Set without notifying, so that showing the stored choice does not run WindowSizes.Choose
        // and set the window again.
        View.ResolutionDd.SetWithoutNotify(WindowSizes.Stored);
        View.LanguageDd.SetWithoutNotify(CommonService.GetGameLanguage());
        View.Sound.Show(Audio.SoundVolume);
        View.Music.Show(Audio.MusicVolume);
        View.MateSkills.Set(Account.f_IsShowMateSkillInfo);
        View.CardAnimations.Set(Account.f_IsShowSkillSkeleton);
        View.ShortNames.Set(Account.f_Abbreviation);
        View.SecondPortraits.Set(CommonService.CheckEuropeDlc());
        View.SkillSkeletongo.Active = !CommonService.CheckEuropeDlc();
    }

    private void ShowMateSkills(bool isOn)
    {
        Account.f_IsShowMateSkillInfo = isOn;
        Events.Publish(new ChangeMateSkillInfoShow(isOn));
    }

    private void UseShortNames(bool isOn)
    {
        // Stored before publishing, so that a handler which reads the setting finds the new value.
        CommonService.SetAbbreviation(isOn);
        Events.Publish<RefreshRoleName>();
        Events.Publish<RefreshCityName>();
    }

    // The card animations exist in the first set's colours only.
    private void UseSecondPortraits(bool isOn)
    {
        CommonService.SetRoleSpriteDlcName(isOn ? CommonService.EuropePortraits : CommonService.DefaultPortraits);
        Events.Publish<RefreshRoleSprite>();
        if (isOn)
            View.CardAnimations.Set(false);
        View.SkillSkeletongo.Active = !isOn;
    }

    private void SaveAudio()
    {
        // The larger change decides, so one moved slider is enough: music from 0.5 to 0.8 with the
        // sound untouched gives 0.3, which is saved.
        var change = Math.Max(
            Math.Abs(Audio.MusicVolume - Model.OriginalMusic),
            Math.Abs(Audio.SoundVolume - Model.OriginalSound)
        );
        if (change <= SmallestVolumeChange)
            return;
        Audio.SaveAudio();
        // Moves the baseline, so that a second call, as when the player stays after being asked
        // and then continues, does not save again.
        RememberVolumes();
    }

    private void RememberVolumes() =>
        (Model.OriginalMusic, Model.OriginalSound) = (Audio.MusicVolume, Audio.SoundVolume);
}
