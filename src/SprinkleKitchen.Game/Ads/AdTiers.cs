namespace SprinkleKitchen.Game;

/// <summary>One placement's ad objects in its three tiers, HP first: they are loaded side by side and the
/// first usable one, in the order HP, MP, LP, is shown.</summary>
public sealed class AdTiers<T> where T : class
{
    public T? HP { get; private set; }
    public T? MP { get; private set; }
    public T? LP { get; private set; }

    public bool Exist => HP != null;

    public void Set(T hp, T mp, T lp) => (HP, MP, LP) = (hp, mp, lp);

    /// <summary>The first tier, in the order HP, MP, LP, that exists and passes <paramref name="usable"/>.</summary>
    public T? First(Func<T, bool> usable)
    {
        if (HP != null && usable(HP)) return HP;
        if (MP != null && usable(MP)) return MP;
        if (LP != null && usable(LP)) return LP;
        return null;
    }

    public void Each(Action<T> act)
    {
        if (HP != null) act(HP);
        if (MP != null) act(MP);
        if (LP != null) act(LP);
    }

    /// <summary>The three tiers, for an operation that needs the ad objects to exist already; before they are
    /// created it fails, and the ad facade logs the failure.</summary>
    public (T HP, T MP, T LP) Created(string what) =>
        HP != null && MP != null && LP != null ? (HP, MP, LP) : throw new InvalidOperationException($"The {what} have not been created yet.");
}
