namespace SprinkleKitchen.Game;

/// <summary>Constants of a member that serves several scenes: one entry per scene name, and the entry used
/// in any other scene. Built once by the member's class; read when the member acts.</summary>
/// <remarks>The few entries are kept in arrays and found with plain loops: a dictionary (or the framework's array
/// helpers) of a value type would be framework code the JIT compiles when the member is first met.</remarks>
public sealed class SceneTable<T>(T otherScenes) where T : notnull
{
    private string[] _scenes = new string[0];
    private T[] _values = new T[0];

    public T this[string sceneName]
    {
        get
        {
            var at = IndexOf(sceneName);
            return at >= 0 ? _values[at] : otherScenes;
        }
        init
        {
            var at = IndexOf(sceneName);
            if (at < 0) at = Add(sceneName);
            _values[at] = value;
        }
    }

    private int IndexOf(string sceneName)
    {
        for (var i = 0; i < _scenes.Length; i++)
            if (string.Equals(_scenes[i], sceneName, StringComparison.Ordinal)) return i;
        return -1;
    }

    private int Add(string sceneName)
    {
        var count = _scenes.Length;
        var scenes = new string[count + 1];
        var values = new T[count + 1];
        for (var i = 0; i < count; i++)
        {
            scenes[i] = _scenes[i];
            values[i] = _values[i];
        }
        scenes[count] = sceneName;
        _scenes = scenes;
        _values = values;
        return count;
    }
}
