namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>How this installation is known to the platform. No record, so that printing it shows no secret.</summary>
public sealed class PlatformSettings(InstallationSettings installation)
{
    public string ClientId { get; } = installation["PlatformClientId"];
    public string ClientToken { get; } = installation["PlatformClientToken"];
    public string ServerAddress { get; } = installation["PlatformServer"];
    public string Region { get; } = "CN";

    /// <summary>Where the local platform keeps its cloud; empty for a sub-folder of the data folder.</summary>
    public string CloudFolder { get; } = installation["CloudFolder"];
}
