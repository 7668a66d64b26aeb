namespace SprinkleKitchen.Engine;

public enum LogLevel { Info, Warning, Error }
