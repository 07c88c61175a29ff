/*
 * Groups the strings that identify music and sounds into nested classes of compile-time constants.
 * An identifier and its value can differ, and two identifiers can share a value, so search for
 * both before changing a track.
 */
namespace Quenbrook.Velmarch.Game.Project.Audio;

/// <summary>The names of music and sounds.</summary>
public static class AudioConst
{
    public static class AudioName
    {
        public const string BackgroundMusic = "Background";
    }

    public static class MusicConst
    {
        public const string MainSceneMusic = "MainSceneMusic";
        public const string WorldSceneMusic1 = "BigMap1";
        public const string WorldSceneMusic2 = "BigMap2";
        public const string CampMusic = "NewCampMusic";
        public const string BattleMusic1 = "BattleMusic";
        /// <summary>
        /// Holds the same value as BattleMusic1, so picking either one names the same track.
        /// </summary>
        public const string BattleMusic2 = "BattleMusic";
        /// <summary>
        /// Not the track of the CampMusic constant above, whose value is "NewCampMusic".
        /// </summary>
        public const string BattleEndMusic = "CampMusic";
    }

    public static class SoundConst
    {
        public const string AchieveFlags = "AchieveFlags.mp3";
        public const string ButtonClick = "ButtonOnclick";
        public const string BlankClick = "BlankOnclick";
        public const string GameStart = "GameStart";
    }
}
