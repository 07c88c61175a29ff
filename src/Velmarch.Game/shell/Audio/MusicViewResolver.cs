namespace Quenbrook.Velmarch.Game.Project.ViewResolvers;

/// <summary>Makes an entity a piece of music, played by the audio source of its host.</summary>
public sealed record MusicComponent(string Name, bool IsMp3) : IComponent;

/// <summary>Plays each music entity's clip on its host, for as long as the entity exists.</summary>
public sealed class MusicViewResolver(IResourceLoader resourceLoader)
    : AssetBundleRawResourceSystem<AudioClip>(resourceLoader)
{
    public override Group Group => Group.Of<MusicComponent>().With<ViewComponent>().With<RawResourceComponent>();

    protected override string ResourceName(Entity entity)
    {
        var music = entity.Get<MusicComponent>();
        return music.Name + (music.IsMp3 ? ".mp3" : ".wav");
    }

    protected override void OnViewCreated(Entity entity, AudioClip clip)
    {
        base.OnViewCreated(entity, clip);
        var host = entity.Get<RawResourceComponent>().Host;
        var link = host.GetOrAdd<EntityView>();
        link.Entity?.Destroy();
        link.Entity = entity;

        var source = host.Get<AudioSource>();
        source.Clip = clip;
        source.Play();
    }

    protected override void DestroyView(Entity entity)
    {
        if (entity.Get<RawResourceComponent>() is { RawResource: not null } music)
            music.Host.Find<AudioSource>()?.Stop();
    }
}
