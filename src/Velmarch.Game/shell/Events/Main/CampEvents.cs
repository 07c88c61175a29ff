namespace Quenbrook.Velmarch.Game.Main.Events;

/// <summary>The back button has led to the camp.</summary>
public sealed class ReturnCamp;

/// <summary>A talk with a mate has named its award.</summary>
public sealed class CampMatesTalkEnd;

/// <summary>Asks the story runner to give the award of a talk.</summary>
public sealed class GetedTalkAward;
