namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>A screen was created (<paramref name="NewUI"/>), or a hidden one was shown by its entity.</summary>
public sealed record UIShowedEvent(Entity UI, bool NewUI);

/// <summary>A screen's view was deactivated.</summary>
public sealed record UIHidedEvent(Entity UI);

/// <summary>A screen's entity is about to be removed.</summary>
public sealed record UIRemovedEvent(Entity UI);

/// <summary>A dialog has joined those that wait for their turn.</summary>
public sealed record UISequenceShowEvent(Entity UI);

/// <summary>A dialog of the sequence is about to be removed.</summary>
public sealed record UISequenceRemovedEvent(Entity UI);

/// <summary>A wait for a connection has begun.</summary>
public sealed record WaitingConnectStart(float TimeOut, string? Text, Action? TimeOutAction);

/// <summary>The wait for a connection is over.</summary>
public sealed record WaitingConnectEnd;
