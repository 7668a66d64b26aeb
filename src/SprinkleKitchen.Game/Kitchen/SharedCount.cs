using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// One count shared by every instance of <typeparamref name="TOwner"/> (the cut donuts, the frying donuts...).
/// It lives in the run's process-wide store, so a new run starts without it; the owners set it to 0 when they
/// are created, so every load of their scene starts from 0 too.
/// </summary>
public sealed class SharedCount<TOwner>
{
    public int Value { get; set; }

    public static SharedCount<TOwner> Of(EngineHost host) => host.ProcessWide.Get<SharedCount<TOwner>>();
}
