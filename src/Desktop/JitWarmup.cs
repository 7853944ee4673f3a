using System.Reflection;
using System.Runtime.CompilerServices;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Compiles the game's own code on a worker thread while the logo plays, so the first frame of a scene does not
/// wait for the compiler to meet its components.
/// </summary>
internal static class JitWarmup
{
    public static void Start()
    {
        // The scenes' own code first; most of the engine and the drawing ran for the first frame already.
        Assembly[] assemblies = [typeof(Game.SceneCatalog).Assembly, typeof(Engine.EngineHost).Assembly, typeof(JitWarmup).Assembly];
        var thread = new Thread(() => Compile(assemblies)) { IsBackground = true, Name = "jit warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    private static void Compile(Assembly[] assemblies)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }

            foreach (var type in types)
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.IsStatic && method.IsConstructor
                        || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0 || method.GetMethodBody() is null)
                    {
                        continue;
                    }

                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    }
                    catch (Exception e) when (e is not OutOfMemoryException)
                    {
                        // A method the compiler cannot prepare ahead is compiled when first called, as without this.
                    }
                }
            }
        }
    }
}
