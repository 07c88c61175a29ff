using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quenbrook.Velmarch.Engine.Audio;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>Pulls from the mixer on a thread of its own, so that a long frame never breaks the music.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int FramesPerBlock = 512;

    /// <summary>After a fault the device gets silence, rather than the same fault again, until the game has ended.</summary>
    private static bool _hasFailed;

    private readonly SDL_AudioStream* _stream;

    private Speakers(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>Null when there is no device, and then the game is silent.</summary>
    public static Speakers? TryOpen()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, userdata: 0)
            : null;
        if (stream is null)
        {
            Log.Info($"There will be no sound: {SDL_GetError()}");
            return null;
        }

        Mixer.HasDevice = true;
        SDL_ResumeAudioStreamDevice(stream);
        return new(stream);
    }

    public void Dispose()
    {
        Mixer.HasDevice = false;
        SDL_DestroyAudioStream(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userdata, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        if (_hasFailed)
            return;
        var block = stackalloc Vector2[FramesPerBlock];
        var blockBytes = FramesPerBlock * sizeof(Vector2);
        try
        {
            for (; bytesNeeded > 0; bytesNeeded -= blockBytes)
            {
                Mixer.Mix(new(block, FramesPerBlock));
                SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
            }
        }
        catch (Exception fault)
        {
            // Out of a callback from native code, the runtime would abort: the game's thread ends the game with it.
            _hasFailed = true;
            StrayFaults.Raise(fault);
        }
    }
}
