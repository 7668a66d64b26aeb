namespace SprinkleKitchen.Game;

/// <summary>Names the game uses for itself (window title, data folder).</summary>
public static class GameInfo
{
    public const string Title = "Sprinkle Kitchen";
    public const string DataFolderName = "sprinkle-kitchen";
}
