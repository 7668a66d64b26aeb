using System.Reflection;

namespace SprinkleKitchen.Engine;

/// <summary>
/// Calls by name, for the designer's strings: a public instance method with no parameter, or with one
/// parameter when an argument is given. Lookups are cached per type and name.
/// </summary>
public sealed class MessageDispatcher
{
    private readonly EngineHost _host;
    // By type, then name, one table for each form: dictionaries of reference types share the framework's code
    // compiled ahead of time, where a tuple key has its dictionary compiled at the first message.
    private readonly Dictionary<Type, Dictionary<string, MethodInfo?>> _noArgument = new();
    private readonly Dictionary<Type, Dictionary<string, MethodInfo?>> _oneArgument = new();

    internal MessageDispatcher(EngineHost host) => _host = host;

    /// <summary>Calls the method on every component of each object that is active in the scene; returns how many calls were made.</summary>
    public int Send(IEnumerable<GameObject?> targets, string methodName, object? argument = null)
    {
        var calls = 0;
        foreach (var go in targets)
            if (go != null) calls += Send(go, methodName, argument);
        return calls;
    }

    public int Send(GameObject target, string methodName, object? argument = null)
    {
        if (string.IsNullOrEmpty(methodName) || target.IsDestroyed || !target.activeInHierarchy) return 0;
        var calls = 0;
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
            if (CallOn(comps[i], methodName, argument)) calls++;
        return calls;
    }

    /// <summary>Calls the named method on one component if it has it; returns whether it did.</summary>
    public bool CallOn(Component component, string methodName, object? argument)
    {
        var withArgument = argument != null;
        var method = Lookup(component.GetType(), methodName, withArgument);
        if (method == null && withArgument) method = Lookup(component.GetType(), methodName, false);
        if (method == null) return false;
        var args = method.GetParameters().Length == 0 ? null : new[] { ConvertArgument(argument, method.GetParameters()[0].ParameterType) };
        try
        {
            method.Invoke(component, args);
        }
        catch (TargetInvocationException e) when (_host.LogsComponentErrors)
        {
            _host.ReportComponentError(component, $"message {methodName}", e.InnerException ?? e);
        }
        return true;
    }

    private MethodInfo? Lookup(Type type, string name, bool withArgument)
    {
        var byType = withArgument ? _oneArgument : _noArgument;
        if (!byType.TryGetValue(type, out var byName)) byType[type] = byName = new Dictionary<string, MethodInfo?>(StringComparer.Ordinal);
        if (byName.TryGetValue(name, out var cached)) return cached;
        MethodInfo? found = null;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name || m.IsGenericMethodDefinition) continue;
            var n = m.GetParameters().Length;
            if ((withArgument && n == 1) || (!withArgument && n == 0)) { found = m; break; }
        }
        byName[name] = found;
        return found;
    }

    private static object? ConvertArgument(object? value, Type target)
    {
        if (value == null || target.IsInstanceOfType(value)) return value;
        return Convert.ChangeType(value, target, System.Globalization.CultureInfo.InvariantCulture);
    }
}
