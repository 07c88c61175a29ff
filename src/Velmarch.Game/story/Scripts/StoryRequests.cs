namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>A shop that opens when the current line ends.</summary>
/// <param name="OpenCamera">True to have the scene in view while it is open.</param>
public sealed record StoreRequest(string StoreID, string BasicRoleID, bool OpenCamera);

/// <summary>A caption, after the map has panned to a place if one is named.</summary>
public sealed record AlertRequest(string LocalName, string Map);

/// <summary>What a story's scripts have asked for, to be done when its moment comes.</summary>
public sealed class StoryRequests : IService
{
    public BG_StoryAward? Award { get; set; }
    public BG_OptionalAward? Pool { get; set; }
    public StoreRequest? Store { get; set; }
    public AlertRequest? Alert { get; set; }

    /// <summary>False while <see cref="Alert"/> must let the current line pass first.</summary>
    public bool alertCanPlay { get; set; }

    /// <summary>The band has changed, so the player must look at it before the story ends.</summary>
    public bool NeedTeamEditor { get; set; }

    public void Clear() => (Award, Pool, Store, Alert, NeedTeamEditor) = (null, null, null, null, false);
}
