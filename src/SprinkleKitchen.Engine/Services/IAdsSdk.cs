namespace SprinkleKitchen.Engine;

public interface IAdsSdk { }
