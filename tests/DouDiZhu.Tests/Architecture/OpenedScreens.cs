using System.Reflection;
using System.Reflection.Emit;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.Architecture;

/// <summary>
/// Every screen name that the method bodies of some types open or fetch: the name of each screen type given as a
/// generic argument (<c>Open&lt;UI_Shop&gt;()</c>, or a helper of the caller's that opens its type argument), and each
/// literal name handed to the registry's string operations (a constant is inlined into a literal there). A name
/// computed at run time (a mode's table, the back key's stack) is not seen.
/// </summary>
public static class OpenedScreens
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly HashSet<string> ByName = [nameof(UIManager.OpenUI), nameof(UIManager.GetUI)];

    private static readonly MethodInfo NameOf = typeof(UIManager).GetMethod(nameof(UIManager.NameOf))!;

    /// <summary>Each name with the type whose code opens it, in the order found.</summary>
    public static List<(string Name, Type Opener)> In(IEnumerable<Type> types)
    {
        var found = new List<(string, Type)>();
        foreach (var type in types)
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                found.AddRange(In(method).Select(name => (name, type)));
        return found;
    }

    private static IEnumerable<string> In(MethodBase method)
    {
        var body = IlInstructions.Of(method);
        for (var i = 0; i < body.Count; i++)
        {
            if (body[i].OpCode != OpCodes.Call && body[i].OpCode != OpCodes.Callvirt)
                continue;
            if (IlInstructions.Resolve(method, body[i]) is not MethodInfo called)
                continue;
            if (called.IsGenericMethod)
                foreach (var argument in called.GetGenericArguments().Where(IsScreen))
                    yield return (string)NameOf.MakeGenericMethod(argument).Invoke(null, null)!;
            if (IsRegistry(called.DeclaringType) && ByName.Contains(called.Name) && LiteralBefore(method, body, i) is { } literal)
                yield return literal;
        }
    }

    private static bool IsScreen(Type type) => !type.IsGenericParameter && typeof(IScreen).IsAssignableFrom(type);

    private static bool IsRegistry(Type? type) => type == typeof(UIManager) || type == typeof(IMatchScreens);

    /// <summary>The string loaded just before the call, past the one flag <c>OpenUI</c> takes after the name.</summary>
    private static string? LiteralBefore(MethodBase method, List<IlInstruction> body, int call)
    {
        for (var i = call - 1; i >= Math.Max(0, call - 2); i--)
        {
            if (body[i].OpCode == OpCodes.Ldstr)
                return method.Module.ResolveString(body[i].Operand);
        }
        return null;
    }
}
