namespace SprinkleKitchen.Game.Tests;

/// <summary>Every scene of the game's build, by name, for the checks that run over all of them.</summary>
public static class BuiltScenes
{
    public static TheoryData<string> Names() => new(GameSetup.CreateBuild().Select(l => l.Name));
}
