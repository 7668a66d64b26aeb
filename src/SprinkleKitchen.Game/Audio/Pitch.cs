namespace SprinkleKitchen.Game;

/// <summary>Note names for jingles: MIDI note numbers (60 is middle C, 69 is A 440 Hz) to Hz.</summary>
public static class Pitch
{
    public const int C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    public const int C5 = 72, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, B5 = 83;
    public const int C6 = 84, D6 = 86, E6 = 88, F6 = 89, G6 = 91, A6 = 93, B6 = 95, C7 = 96, D7 = 98, E7 = 100;

    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
