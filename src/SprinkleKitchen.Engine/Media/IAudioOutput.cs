namespace SprinkleKitchen.Engine;

public interface IAudioOutput { }
