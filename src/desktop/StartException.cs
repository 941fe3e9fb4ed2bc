namespace Thornkeep.Desktop;

/// <summary>A reason the game cannot start, worded for the player.</summary>
public sealed class StartException(string message) : Exception(message);
