namespace Quenbrook.Velmarch.Game.World;

/// <summary>The music of the maps.</summary>
public static class WorldMusic
{
    private static readonly string[] Tracks =
    [
        AudioConst.MusicConst.WorldSceneMusic1,
        AudioConst.MusicConst.WorldSceneMusic2,
    ];

    /// <summary>Either track, by a chance that is no part of the run's own.</summary>
    public static void Play() => AudioManager.Instance.PlayMusic(Tracks[Rng.Shared.Range(0, Tracks.Length)]);
}
