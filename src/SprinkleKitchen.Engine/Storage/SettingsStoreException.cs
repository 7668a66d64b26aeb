namespace SprinkleKitchen.Engine;

/// <summary>The settings store could not be opened or written; the message names the folder.</summary>
public sealed class SettingsStoreException(string message, Exception? inner = null) : Exception(message, inner);
