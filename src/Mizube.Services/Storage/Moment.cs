namespace Mizube.Services;

/// <summary>When a request is served.</summary>
/// <param name="Local">The server's local time, which players read and which decides the day.</param>
/// <param name="Stamp">UTC ticks, made to rise strictly, so that "earlier" and "newest" are never a draw.</param>
readonly record struct Moment(DateTime Local, long Stamp)
{
    public string Date => Wire.Date(Local);

    public long Ago(TimeSpan span) => Stamp - span.Ticks;
}
