namespace Quenbrook.Velmarch.Game.Project.Audio;

// Sound effects, played on a pool of sources that grows as needed.
public sealed partial class AudioManager
{
    private const string BlankEffectName = "BlankEffect";

    private readonly List<AudioSourceInfo> _sounds = [];
    private readonly Dictionary<string, AudioSourceInfo> _loopingSounds = [];
    private Lifetime? _latestEndWait;
    private AudioSource? _blankClick;

    /// <summary>Plays a sound as soon as its clip is there. Nothing happens while the sound switch is off.</summary>
    /// <param name="affectMusic">Pauses the music meanwhile.</param>
    /// <param name="additivity">Lets it overlap itself; otherwise it cuts its own earlier playing short.</param>
    public void PlaySound(string audioID, bool affectMusic = false, bool loop = false, bool additivity = false)
    {
        if (!IsVolume)
            return;
        var name = ClipName(audioID);
        var sound = PickSource(name, additivity) ?? AddSource();
        sound.Init(name, loop, additivity, affectMusic);
        Play(sound).Forget();
    }

    public void StopSound(string soundname)
    {
        var name = ClipName(soundname);
        var playing = Playing(name);
        playing.ForEach(sound => sound.Stop());
        _loopingSounds.Remove(name);
        if (playing is [{ AffectMusic: true }, ..])
            ReplayActiveMusic();
    }

    /// <summary>Also true while its clip is loading.</summary>
    public bool IsSoundPlaying(string soundname) => Playing(ClipName(soundname)).Count > 0;

    public void StopAllEffectSound() => _sounds.ForEach(sound => sound.Stop());

    /// <summary>Stops waiting for the end of the latest sound, which therefore stays marked as playing.</summary>
    public void StopSoundCoroutine() => _latestEndWait?.End();

    public void PauseAllLoopSound() => _loopingSounds.Values.ToList().ForEach(sound => sound.Audio.Pause());

    public void ReplayAllLoopSound() => _loopingSounds.Values.ToList().ForEach(sound => sound.Audio.Play());

    public void StopAllLoopSound() => _loopingSounds.Keys.ToList().ForEach(StopSound);

    /// <summary>The tick of a click on nothing.</summary>
    public void PlayBlank()
    {
        _blankClick ??= SceneTree.Find(BlankEffectName)?.Find<AudioSource>();
        if (_blankClick is not { IsPlaying: false })
            return;
        _blankClick.Volume = SoundVolume;
        _blankClick.Play();
    }

    private List<AudioSourceInfo> Playing(string name) =>
        _sounds.FindAll(sound => sound.IsPlaying && sound.ClipName == name);

    private AudioSourceInfo? PickSource(string name, bool additivity)
    {
        var namesakes = _sounds.FindAll(sound => sound.ClipName == name);
        if (additivity || namesakes.Count == 0)
            return _sounds.Find(sound => !sound.IsPlaying);

        var idle = namesakes.FindLast(sound => !sound.IsPlaying);
        namesakes.ForEach(sound => sound.Stop());
        _loopingSounds.Remove(name);
        return idle;
    }

    private AudioSourceInfo AddSource()
    {
        var source = NewSource("Sound", loop: false);
        _sounds.Add(source.Node.Add(new AudioSourceInfo { Audio = source }));
        return _sounds[^1];
    }

    private async Task Play(AudioSourceInfo sound)
    {
        if (await Clips.TakeAsset<AudioClip>(sound.ClipName).Within(sound.Request) is not { } clip)
        {
            sound.Release();
            return;
        }

        (sound.Audio.Clip, sound.Audio.Volume) = (clip, SoundVolume);
        sound.Audio.Play();
        if (sound.AffectMusic)
            PuaseActiveMusic();
        if (sound.Loop)
        {
            _loopingSounds.TryAdd(sound.ClipName, sound);
            return;
        }

        await (_latestEndWait = sound.Request.CreateChild()).Delay(clip.Length);
        sound.MarkIdle();
        if (sound.AffectMusic && !IsSoundPlaying(sound.ClipName))
            ReplayActiveMusic();
    }

    private void ReleaseSounds()
    {
        foreach (var sound in _sounds)
        {
            sound.Release();
            sound.Node.Destroy();
        }

        _sounds.Clear();
        _loopingSounds.Clear();
    }
}
