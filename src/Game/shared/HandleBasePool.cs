namespace Hotlane.Game.Shared;

/// <summary>The callback of the rider's "place the next street set" event: no arguments, no result.</summary>
public delegate void HandleBasePool();
