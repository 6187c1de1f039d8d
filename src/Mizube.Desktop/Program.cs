/*
 * Parses the command line, then either tells the usage or builds the game's services and runs the
 * loop until it returns. Refusal.Guard wraps all of it, so a StartupException or StoreException
 * becomes a line on stderr, a box and exit code 1. In Play the data folder must be ready before
 * the store and log that take it, and the using declarations dispose in reverse, the window before
 * the store.
 */
using Mizube.Desktop;

return Refusal.Guard(() =>
{
    var options = Options.Parse(args);
    if (options.Help)
        Options.TellUsage(Console.Out, RefusalBox.ShowInformation, hasConsole: !OperatingSystem.IsWindows());
    else
        Play(options);
    return 0;
}, Console.Error, RefusalBox.Show);

// Puts the real world into a host, and runs the game on it until the window closes.
static void Play(Options options)
{
    RequiredContent.Check();
    // A signal that comes during the rest of the start is kept, and the loop's first HandleEvents
    // then returns false.
    using var signals = new QuitSignals();
    var warmUp = WarmUp.Start();
    my.settings = Settings.Load(options.Server);
    var folder = DataFolder.Prepare(options.DataDir);
    using var store = new SqliteStore(folder);
    using var log = new FileLog(folder);
    WarmUp.Report(warmUp, log);
    AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Error("the game crashed", crash.ExceptionObject as Exception);

    using var network = new HttpWeb();
    using var ownServer = new InProcessWeb(folder, TimeProvider.System);
    // With a server set, ownServer gets no request and so never opens its database.
    var web = new Web(my.settings.has_server ? network : ownServer);
    var host = Host.Current = new Host { Log = log, Store = store, Web = web, Browser = Window.Browse };

    RequireJapaneseFont();
    using var window = new Window();
    Log.Info($"window of {window.PixelSize.Width}x{window.PixelSize.Height} pixels, drawn with {window.DrawnWith} in {Fonts.Family}");
    using var speaker = new Speaker(host.Audio);

    var stage = new Stage(host);
    main_scene.build();
    new GameLoop(window, stage, signals).Run();
}

static void RequireJapaneseFont()
{
    // A failed native load inside a static constructor arrives wrapped in
    // TypeInitializationException, so the filter looks at the base exception.
    try
    {
        var reason = $"there is no Japanese font; {FontAdvice.ForThisSystem}";
        if (!Fonts.HasJapanese)
            throw new StartupException(reason, RefusalWords.NoJapaneseFont(reason));
    }
    catch (Exception cause) when (cause.GetBaseException() is DllNotFoundException)
    {
        throw new StartupException(
            "the drawing library cannot be loaded; on Linux it needs fontconfig (libfontconfig1)", RefusalWords.NoDrawingLibrary);
    }
}
