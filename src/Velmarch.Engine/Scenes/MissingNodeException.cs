namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>Where a look-up that found nothing searched.</summary>
public enum SearchedIn
{
    Elsewhere,

    /// <summary>A node's own branch, as a screen's layout.</summary>
    Branch,

    /// <summary>The running scenes.</summary>
    Scenes,
}

/// <summary>Code asked for a node or a component that the layout lacks.</summary>
public sealed class MissingNodeException(string message, SearchedIn searched = SearchedIn.Elsewhere)
    : Exception(message)
{
    /// <summary>Told by the look-up itself: the method that an exception names as its thrower is its caller's once the
    /// look-up is compiled into it.</summary>
    public SearchedIn Searched { get; } = searched;
}
