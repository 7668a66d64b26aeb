using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Engine.Tests.Support;

/// <summary>Builds a host around one or more scenes given as build methods, stepping 1/60 s frames.</summary>
public static class TestHost
{
    public const double Frame = 1.0 / 60.0;

    /// <summary>A host whose build list is the given scenes; the first is loaded at once.</summary>
    public static EngineHost Create(params (string name, Action<EngineHost> build)[] scenes) =>
        Create(new HostOptions(), scenes);

    public static EngineHost Create(HostOptions options, params (string name, Action<EngineHost> build)[] scenes)
    {
        var layouts = scenes.Select(s => (SceneLayout)new DelegateSceneLayout(s.name, s.build)).ToList();
        var host = new EngineHost(layouts, new EngineServices(), options);
        if (layouts.Count > 0) host.LoadNow(layouts[0].Name);
        return host;
    }

    /// <summary>A host with one empty scene named "Test".</summary>
    public static EngineHost Empty() => Create(("Test", _ => { }));

    public static void Frames(this EngineHost host, int count)
    {
        for (var i = 0; i < count; i++) host.Step(Frame);
    }

    public static void Seconds(this EngineHost host, double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Frame - 1e-9);
        host.Frames(frames);
    }
}
