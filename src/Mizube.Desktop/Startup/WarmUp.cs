using System.Reflection;
using System.Runtime.CompilerServices;
using Svg.Skia;

namespace Mizube.Desktop;

/// <summary>Does on other threads what is slow only the first time, so that it holds up neither the title nor a screen's opening.</summary>
public static class WarmUp
{
    const string TitlePicture = "cg/title/logo";

    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start()
    {
        // The C library fixes its number of heaps as soon as a few threads have asked for one.
        NativeHeap.KeepSmall();
        InBackground(ReadAnSvg);
        InBackground(() => Compile(typeof(Stage).Assembly));
        InBackground(() => Compile(typeof(my).Assembly));
    }

    static void InBackground(ThreadStart work) => new Thread(work) { IsBackground = true }.Start();

    static void ReadAnSvg()
    {
        try
        {
            using var svg = new SKSvg();
            svg.Load(Content.File(TitlePicture, ".svg"));
        }
        catch (Exception)
        {
            // Whatever is wrong here is met again, and reported, when the title is drawn.
        }
    }

    static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                if (method is { IsAbstract: false, ContainsGenericParameters: false, MethodImplementationFlags: not MethodImplAttributes.Runtime })
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
