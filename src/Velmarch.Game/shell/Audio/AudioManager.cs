namespace Quenbrook.Velmarch.Game.Project.Audio;

/// <summary>
/// Plays the game's music and sounds. A key may carry an extension; the part before its first dot names the clip.
/// This file holds the switches, the volumes and the music.
/// </summary>
public sealed partial class AudioManager : Component
{
    private const float SettlingSeconds = 0.5f;

    private static AudioManager? _instance;

    private readonly Dictionary<string, AudioSource> _backgroundNoises = [];
    private readonly LatestFill _musicRequest = new();
    private Lifetime _noiseRequests = new();
    private AddressableAssetPool? _clips;
    private AudioSource? _music;
    private string _musicName = "";
    private bool _initOver;

    /// <summary>The root scene's. Where there is none, as in a test, one is made.</summary>
    public static AudioManager Instance => _instance.IsAlive() ? _instance : CreateStandIn();

    /// <summary>The music switch. Off pauses the music, and on resumes it.</summary>
    public bool IsMusic
    {
        get;
        set
        {
            field = value;
            if (!value)
                _music?.Pause();
            else if (_music is { IsPlaying: false })
                _music.Play();
        }
    }

    /// <summary>The sound switch, which never silences the music.</summary>
    public bool IsVolume
    {
        get;
        set => (field, Mixer.ListenerVolume) = (value, value ? 1 : 0);
    }

    /// <summary>Takes effect at once, and is kept in the settings row.</summary>
    public float MusicVolume
    {
        get;
        set
        {
            field = value;
            _music?.Volume = value;
            Settings?.f_MusicVolume = value;
        }
    } = 1;

    /// <summary>Applies to sounds started from now on, and is kept in the settings row.</summary>
    public float SoundVolume
    {
        get;
        set
        {
            field = value;
            Settings?.f_SoundVolume = value;
        }
    } = 1;

    private static BG_Settings? Settings => BG_SystemData.FindEntity(_ => true)?.f_Settings?.FirstOrDefault();

    private AddressableAssetPool Clips => _clips ??= new(new AssetBundleLoader(), Lifetime);

    public string GetCurrentMusic() => _musicName;

    /// <summary>
    /// Switches the music, without a fade, as soon as the clip is there. Of several requests the latest wins. Asking
    /// for the current music only switches music on, and leaves music that a sound holds back paused.
    /// </summary>
    /// <param name="loadCompleteCallback">Called when the music has changed.</param>
    public void PlayMusic(string musicId, Action? loadCompleteCallback = null)
    {
        var request = _musicRequest.Begin(this);
        var name = ClipName(musicId);
        if (name != _musicName)
            SwitchMusic(name, request, loadCompleteCallback).Forget();
        else if (!IsMusic)
            IsMusic = true;
    }

    /// <summary>Puts a clip on the music source, if there is one yet, and plays it if music is on.</summary>
    public void PlayMusicEffect(string name, float volume)
    {
        if (_music is null)
            return;
        _music.Stop();
        (_music.Clip, _music.Volume) = (AssetStore.Find<AudioClip>(name), volume);
        if (IsMusic)
            _music.Play();
    }

    public void PuaseActiveMusic() => _music?.Pause();

    public void ReplayActiveMusic() => _music?.Play();

    /// <summary>Sets both switches.</summary>
    public void SettingMuste(bool isNotMute) => (IsVolume, IsMusic) = (isNotMute, isNotMute);

    public void MuteAllVolum() => SetOutputVolumes(0);

    /// <summary>Full volume, not the stored one.</summary>
    public void ResetAllVolum() => SetOutputVolumes(1);

    /// <summary>Writes both volumes to the settings row, except in the first moments, while the save is loading.</summary>
    public void SaveAudio()
    {
        if (_initOver && Settings is { } settings)
            (settings.f_MusicVolume, settings.f_SoundVolume) = (MusicVolume, SoundVolume);
    }

    /// <summary>Takes both volumes from the settings row.</summary>
    public void ApplyStoredVolumes()
    {
        if (Settings is { } settings)
            (MusicVolume, SoundVolume) = (settings.f_MusicVolume, settings.f_SoundVolume);
    }

    /// <summary>Loops an ambience at the music's volume.</summary>
    public void PlayBackGroundNoise(string musicId)
    {
        if (!_backgroundNoises.TryGetValue(musicId, out var source))
            _backgroundNoises[musicId] = source = NewSource("BackgroundNoise", loop: true);
        StartNoise(source, ClipName(musicId), _noiseRequests).Forget();
    }

    public void StopAllBGN()
    {
        _noiseRequests.End();
        _noiseRequests = new();
        foreach (var source in _backgroundNoises.Values)
            source.Stop();
    }

    /// <summary>Lets go of every clip and every sound source.</summary>
    public void UnLoad()
    {
        _music?.Clip = null;
        _musicName = "";
        ReleaseSounds();
        _clips?.Dispose();
        _clips = null;
    }

    protected override void OnCreated()
    {
        _instance = this;
        ApplyStoredVolumes();
        SettingMuste(true);
        Settle().Forget();
    }

    protected override void OnDestroyed() => UnLoad();

    private static string ClipName(string key) => key.Split('.')[0];

    private static AudioManager CreateStandIn()
    {
        var node = new Node(nameof(AudioManager));
        SceneTree.Persistent.Adopt(node);
        return node.Add<AudioManager>();
    }

    private async Task Settle()
    {
        await this.Delay(SettlingSeconds);
        _initOver = true;
    }

    private async Task SwitchMusic(string name, Lifetime request, Action? switched)
    {
        if (await Clips.TakeAsset<AudioClip>(name).Within(request) is null)
            return;
        _music ??= NewSource("MusicGB", loop: true);
        _music.IgnoreListenerVolume = true;
        PlayMusicEffect(name, MusicVolume);
        _musicName = name;
        switched?.Invoke();
    }

    private async Task StartNoise(AudioSource source, string name, Lifetime request)
    {
        source.Clip = await Clips.TakeAsset<AudioClip>(name).Within(request);
        source.Volume = MusicVolume;
        source.Play();
    }

    private void SetOutputVolumes(float volume)
    {
        Mixer.ListenerVolume = volume;
        _music?.Volume = volume;
    }

    private AudioSource NewSource(string name, bool loop) => new Node(name, Node).Add(new AudioSource { Loop = loop });
}
