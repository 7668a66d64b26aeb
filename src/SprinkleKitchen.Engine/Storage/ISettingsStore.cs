namespace SprinkleKitchen.Engine;

/// <summary>A persistent map from string keys to 32-bit integers. A key never written reads as 0;
/// a write is durable when <see cref="SetInt"/> returns.</summary>
public interface ISettingsStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
}
