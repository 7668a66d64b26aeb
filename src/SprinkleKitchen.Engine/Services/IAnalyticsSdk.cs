namespace SprinkleKitchen.Engine;

public interface IAnalyticsSdk { }
