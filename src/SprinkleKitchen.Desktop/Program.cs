namespace SprinkleKitchen.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine($"{SprinkleKitchen.Game.GameInfo.Title}: the window host is not built yet.");
        return 0;
    }
}
