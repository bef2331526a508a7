using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zeltor.Platform;

/// <summary>
/// Compiles the physics library's code when the first world of the process is made, while the game loads (about
/// 35 ms once per process): the library's vector code is not precompiled for this processor, so without it a game's
/// first contacts are compiled in its first frames of play (a 17 ms frame at the first contact). It only compiles:
/// nothing is run and no world is touched.
/// </summary>
internal static class PhysicsCodeWarmup
{
    private const BindingFlags All = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static bool done;

    public static void Run()
    {
        if (done) return;
        done = true;
        foreach (var type in typeof(Jitter2.World).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(All)) Compile(method);
            foreach (var constructor in type.GetConstructors(All)) Compile(constructor);
        }
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // A method the runtime will not compile ahead (an intrinsic stub, say) is compiled when first called.
        }
    }
}
