namespace Quenbrook.Velmarch.Engine.Audio;

/// <summary>One sounding of a clip. The game only flips its two switches; all else happens on the audio device's thread.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip) : IDisposable
{
    public volatile bool IsPaused;
    public volatile bool IsStopped;

    private readonly float[] _block = new float[2048];
    private ISampleReader? _reader;
    private int _blockLength;
    private int _blockPosition;

    // The four frames of the clip around the point being heard, which lies between the middle two.
    private Vector2 _before,
        _from,
        _to,
        _after;
    private float _between;
    private float? _gain;

    /// <summary>Adds its share to the frames; false once it has nothing more to give.</summary>
    public bool AddTo(Span<Vector2> frames)
    {
        var isStopped = IsStopped;
        var isSilenced = isStopped || IsPaused;
        if (isSilenced && _gain is null or 0)
            return !isStopped;

        try
        {
            return Render(frames, isSilenced ? 0 : source.Gain) && !isStopped;
        }
        catch (Exception fault)
        {
            Log.Error($"The sound '{clip.Name}' broke off", fault);
            return false;
        }
    }

    public void Dispose() => _reader?.Dispose();

    /// <summary>The gain slides to its new value across the buffer, since a jump would click.</summary>
    private bool Render(Span<Vector2> frames, float targetGain)
    {
        _reader ??= clip.OpenReader();
        var step = (float)_reader.SampleRate / Mixer.SampleRate;
        var gain = _gain ?? targetGain;
        var slide = (targetGain - gain) / frames.Length;
        _gain = targetGain;
        foreach (ref var frame in frames)
        {
            for (_between += step; _between >= 1; _between--)
            {
                if (NextFrame(_reader) is not { } next)
                    return false;
                (_before, _from, _to, _after) = (_from, _to, _after, next);
            }

            frame += Interpolate(_between) * (gain += slide);
        }

        return true;
    }

    /// <summary>A Catmull-Rom spline; a straight line would add a hiss to clips of a low rate.</summary>
    private Vector2 Interpolate(float t) =>
        _from
        + t
            / 2
            * (
                _to
                - _before
                + t * (2 * _before - 5 * _from + 4 * _to - _after + t * (3 * (_from - _to) + _after - _before))
            );

    private Vector2? NextFrame(ISampleReader reader)
    {
        var channels = reader.Channels;
        if (_blockPosition == _blockLength)
        {
            (_blockPosition, _blockLength) = (0, reader.Read(_block));
            if (_blockLength == 0 && source.Loop)
            {
                reader.Dispose();
                _reader = clip.OpenReader();
                _blockLength = _reader.Read(_block);
            }

            if (_blockLength == 0)
                return null;
        }

        _blockPosition += channels;
        return new Vector2(_block[_blockPosition - channels], _block[_blockPosition - 1]);
    }
}
