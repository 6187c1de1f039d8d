using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Mizube.Harness;

/// <summary>A stage without a window, on a clock of its own. Any line in the error log that was not expected ends the run.</summary>
public class HeadlessStage : IDisposable
{
    /// <summary>When a run begins unless it says otherwise: by day, in the June campaign.</summary>
    public const string Noon = "2026-06-01 12:00";

    readonly List<string> expectedErrors = [];
    readonly Random random;
    Renderer? renderer;
    int errorsSeen;

    public HeadlessStage(string at = Noon, int seed = 1, IStore? store = null, IWeb? web = null)
    {
        (random, Store, Web) = (new Random(seed), store ?? new MemoryStore(), web ?? new NoWeb());
        SetClock(at);
        NewStage();
    }

    /// <summary>Raised after every frame, for whoever wants to draw it.</summary>
    public event Action? Stepped;

    public Stage Stage { get; private set; } = null!;

    public FakeTimeProvider Time { get; } = new();

    public IStore Store { get; }

    public IWeb Web { get; }

    public MemoryLog Log { get; } = new();

    /// <summary>The longest that the game took over one frame, in real time; set it to zero to start counting afresh.</summary>
    public TimeSpan LongestFrame { get; set; }

    /// <summary>The names of the clips played, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>The labels that the player can see, from back to front.</summary>
    public IEnumerable<Label> Labels => Visible().OfType<Label>().Where(label => label.Text.Length > 0);

    public List<string> Texts => [.. Labels.Select(label => label.PlainText)];

    public bool Shows(string text) => Labels.Any(label => label.PlainText.Contains(text, StringComparison.Ordinal));

    /// <summary>Lets error lines that contain this text pass.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    /// <summary>Drops the sounds and log lines kept so far, which a long run would pile up.</summary>
    public void Forget()
    {
        Sounds.Clear();
        Log.Lines.Clear();
    }

    /// <summary>Moves the device's clock, forward or back, while no game time passes.</summary>
    public void SetClock(string at) => Time.AdjustTime(DateTimeOffset.Parse(at, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal));

    public void Step()
    {
        Time.Advance(TimeSpan.FromSeconds(Clock.Step));
        var started = Stopwatch.GetTimestamp();
        Stage.Step();
        if (Stopwatch.GetElapsedTime(started) is var took && took > LongestFrame)
            LongestFrame = took;
        Stepped?.Invoke();
        FailOnErrors();
    }

    /// <summary>The widgets that are on, not faded out and within the screen, from back to front.</summary>
    public IEnumerable<Widget> Visible()
    {
        var found = new List<Widget>();
        Collect(Stage.Canvas, 1, Stage.Canvas.ScreenRect);
        return found;

        void Collect(Widget widget, float alpha, Area window)
        {
            if (!widget.ActiveInScene || (alpha *= widget.Alpha) < 0.01f)
                return;
            var area = widget.ScreenRect;
            if (area.Size is { X: > 0, Y: > 0 } && window.Contains(area.Centre))
                found.Add(widget);
            foreach (var child in widget.Children.OfType<Widget>())
                Collect(child, alpha, widget.Clips ? area : window);
        }
    }

    /// <summary>The frame as it would be in a window of that size.</summary>
    public SKImage Frame(int width = 540, int height = 960)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        (renderer ??= new Renderer(waitsForPictures: true)).Draw(Stage, surface.Canvas, width, height);
        FailOnErrors();
        return surface.Snapshot();
    }

    public void SavePng(string file, int width = 540, int height = 960)
    {
        using var frame = Frame(width, height);
        using var png = frame.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose()
    {
        renderer?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An empty stage on the same device.</summary>
    protected void NewStage()
    {
        var host = new Host { Log = Log, Store = Store, Clock = Time, Random = random, Web = new Web(Web), Browser = OpenedLinks.Add };
        host.Audio.Played += clip => Sounds.Add(clip.Name);
        Stage = new Stage(host);
    }

    void FailOnErrors()
    {
        while (errorsSeen < Log.Errors.Count)
            if (Log.Errors[errorsSeen++] is var error && !expectedErrors.Exists(error.Contains))
                throw new InvalidOperationException($"The error log says: {error}");
    }
}
