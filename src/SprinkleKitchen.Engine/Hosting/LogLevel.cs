namespace SprinkleKitchen.Engine;

/// <summary>How much a log line matters. Debug lines are the game's own trace ("Completed", the ad messages):
/// hosts keep them in the log file and print them only when asked; Info lines tell the person running the game
/// where it is (the scene changes, the scripted player).</summary>
public enum LogLevel { Debug, Info, Warning, Error }
