namespace SprinkleKitchen.Engine;

public interface ITexturePainterService { }
