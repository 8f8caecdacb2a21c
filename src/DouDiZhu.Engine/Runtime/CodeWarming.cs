using System.Reflection;
using System.Runtime.CompilerServices;

namespace DouDiZhu.Engine.Runtime;

/// <summary>
/// Compiles the methods of whole assemblies on a worker thread of low priority: the first call of a method is
/// otherwise compiled in the frame that makes it, and the first table, deal and result of a run held their frames
/// for tens of milliseconds that the same screens later never took.
/// </summary>
public static class CodeWarming
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static int started;

    /// <summary>
    /// Starts compiling every method of <paramref name="assemblies"/> that can be compiled without type arguments;
    /// once per process, as compiled code serves the whole process.
    /// </summary>
    public static void CompileInBackground(IReadOnlyList<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        if (Interlocked.Exchange(ref started, 1) == 1)
        {
            return;
        }
        new Thread(() => Compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warming" }.Start();
    }

    private static void Compile(IReadOnlyList<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }
                foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
                    {
                        continue;
                    }
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    }
                    catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException)
                    {
                        // A method the runtime will not compile ahead (a native stub, a missing dependency) compiles at its first call, as before.
                    }
                }
            }
        }
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
