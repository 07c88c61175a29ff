namespace Quenbrook.Velmarch.Engine.Audio;

/// <summary>A group of the mixer: one volume over all the sources routed to it.</summary>
public sealed class AudioBus(string name)
{
    public string Name => name;
    public float Volume { get; set; } = 1;
}
