namespace Hotlane.Platform.Local.Games;

/// <summary>The offline profile: the player's display name, and whether it is signed in on this computer.</summary>
public sealed record GamesProfile(string Name, bool SignedIn);
