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

    /// <summary>The task ends when all of the warm-up has; see <see cref="Report"/>.</summary>
    public static Task Start()
    {
        // The C library fixes its number of heaps as soon as a few threads have asked for one.
        NativeHeap.KeepSmall();
        return Run(ReadAnSvg, () => Compile(typeof(Stage).Assembly.GetTypes()), () => Compile(typeof(my).Assembly.GetTypes()));
    }

    /// <summary>Should the warm-up stop short, writes one line to the log: that costs the game only the time it would have saved.</summary>
    public static void Report(Task warmUp, ILog log) =>
        warmUp.ContinueWith(
            stopped => log.Error($"the warm-up stopped short: {FirstLine(stopped.Exception!.GetBaseException())}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    static string FirstLine(Exception cause) => $"{cause.GetType().Name}: {cause.Message.Split('\n')[0].TrimEnd()}";

    /// <summary>Each on a thread of its own, as a task, which holds what went wrong where a bare thread would end the process.</summary>
    internal static Task Run(params Action[] work) =>
        Task.WhenAll(work.Select(each => Task.Factory.StartNew(each, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)));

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

    /// <summary>
    /// Compiles the methods of these types. A call into a native library is passed over: preparing one loads its library, and the
    /// engine calls the C library, which Windows does not have, on the systems that have it.
    /// </summary>
    internal static void Compile(IEnumerable<Type> types)
    {
        foreach (var type in types)
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                if (method is { IsAbstract: false, ContainsGenericParameters: false, MethodImplementationFlags: not MethodImplAttributes.Runtime }
                    && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
