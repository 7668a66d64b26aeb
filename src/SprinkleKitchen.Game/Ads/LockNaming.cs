using System.Globalization;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Names a row of rewarded locks by a prefix and their index (P0, P1, P2...), so each gets its own key.</summary>
public static class LockNaming
{
    public static void Name(string prefix, IReadOnlyList<GameObject> objects)
    {
        for (var i = 0; i < objects.Count; i++) objects[i].name = prefix + i.ToString(CultureInfo.InvariantCulture);
    }
}
