using System.Globalization;
using Microsoft.Extensions.Logging.Console;

namespace Mizube.Server;

/// <summary>
/// Writes the warnings that any client can set off as often as it likes at most once a minute for each kind, with how many came,
/// so that a flood of refused connections, or of requests that a failing storage cannot serve, cannot fill the disk with the log.
/// Every other line goes to the log as it comes.
/// </summary>
sealed class RepeatedWarnings(ILoggerProvider inner, TimeProvider clock) : ILoggerProvider, ISupportExternalScope
{
    public static readonly EventId PerAddressRefusal = new(1, "PerAddressRefusal");
    public static readonly EventId StorageFailure = new(2, "StorageFailure"), MailNotTakenOut = new(3, "MailNotTakenOut");
    public static readonly EventId SlotRefusal = new(4, "SlotRefusal"), AcceptFailure = new(5, "AcceptFailure");

    static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    // By category and event: the refusals when one address holds its share and when every slot is in a request, a failed accept,
    // which a client that brings the memory to its end sets off, and a storage that fails a request or cannot take out the mail
    // that an answer handed out, as when the disk is full.
    static readonly (string category, int eventId)[] Kinds =
    [
        (typeof(ConnectionsPerAddress).FullName!, PerAddressRefusal.Id),
        (typeof(ScriptEndpoint).FullName!, StorageFailure.Id),
        (typeof(ScriptEndpoint).FullName!, MailNotTakenOut.Id),
        (typeof(ConnectionSlots).FullName!, SlotRefusal.Id),
        (typeof(SocketBudget).FullName!, AcceptFailure.Id),
    ];

    readonly List<Tally> tallies = [];

    /// <summary>Puts itself between the log and the console logger that <c>AddSimpleConsole</c> registered.</summary>
    public static void AroundConsole(ILoggingBuilder logging)
    {
        logging.Services.Remove(logging.Services.Single(service => service.ImplementationType == typeof(ConsoleLoggerProvider)));
        logging.Services.AddSingleton<ConsoleLoggerProvider>();
        logging.Services.AddSingleton<ILoggerProvider>(services => new RepeatedWarnings(services.GetRequiredService<ConsoleLoggerProvider>(), TimeProvider.System));
    }

    public ILogger CreateLogger(string categoryName)
    {
        var logger = inner.CreateLogger(categoryName);
        var events = Kinds.Where(kind => kind.category == categoryName).Select(kind => kind.eventId).ToList();
        if (events.Count == 0)
            return logger;
        var counted = events.ConvertAll(eventId => new Tally(logger, eventId, clock));
        lock (tallies)
            tallies.AddRange(counted);
        return new Counting(logger, counted);
    }

    public void SetScopeProvider(IExternalScopeProvider scopeProvider) => (inner as ISupportExternalScope)?.SetScopeProvider(scopeProvider);

    /// <summary>Writes what is still counted, so that a flood just before a stop is not lost from the log.</summary>
    public void Dispose()
    {
        lock (tallies)
            tallies.ForEach(tally => tally.Dispose());
        inner.Dispose();
    }

    sealed class Counting(ILogger inner, List<Tally> tallies) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => inner.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (tallies.Find(tally => tally.EventId == eventId.Id) is { } tally && IsEnabled(logLevel))
                tally.Add(logLevel, eventId, formatter(state, exception));
            else
                inner.Log(logLevel, eventId, state, exception, formatter);
        }
    }

    /// <summary>One kind of line: the first after a quiet minute is written at once, the rest are counted and summed up a minute later.</summary>
    sealed class Tally : IDisposable
    {
        readonly ILogger log;
        readonly TimeProvider clock;
        readonly ITimer timer;
        readonly Lock gate = new();
        DateTimeOffset? lastWritten;
        int counted;
        (LogLevel level, EventId id, string text) latest;

        public Tally(ILogger log, int eventId, TimeProvider clock)
        {
            (this.log, EventId, this.clock) = (log, eventId, clock);
            timer = clock.CreateTimer(_ => WriteCounted(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        public int EventId { get; }

        public void Add(LogLevel level, EventId id, string text)
        {
            lock (gate)
            {
                var now = clock.GetUtcNow();
                if (lastWritten is { } last && now - last < Interval)
                {
                    if (counted++ == 0)
                        timer.Change(last + Interval - now, Timeout.InfiniteTimeSpan);
                    latest = (level, id, text);
                    return;
                }
                lastWritten = now;
            }
            log.Log(level, id, text, null, (line, _) => line);
        }

        /// <summary>The latest of the lines counted since the last one written, with their number.</summary>
        void WriteCounted()
        {
            (LogLevel level, EventId id, string text) line;
            int count;
            lock (gate)
            {
                (line, count, counted) = (latest, counted, 0);
                lastWritten = clock.GetUtcNow();
            }
            if (count > 0)
                log.Log(line.level, line.id, string.Create(CultureInfo.InvariantCulture, $"{line.text} ({count:N0} like this since the last such line)"), null, (text, _) => text);
        }

        public void Dispose()
        {
            timer.Dispose();
            WriteCounted();
        }
    }
}
