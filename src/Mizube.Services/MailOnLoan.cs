namespace Mizube.Services;

/// <summary>
/// The mail that answers on their way hold; it waits in the box but is handed out to no other check meanwhile. Mail whose answer
/// went out whole but which could not be taken out of the box stays on loan, unsettled, until a later check of its addressee
/// takes it out: handing it out again with every check would let a failing disk multiply a player's gifts.
/// </summary>
sealed class MailOnLoan
{
    /// <summary>The mail that may wait so, handed out and not taken out; until some is, no check hands out more.</summary>
    public const int MostUnsettled = 10_000;

    readonly HashSet<long> ids = [];
    readonly HashSet<long> unsettled = [];

    public void Lend(List<long> lent)
    {
        lock (ids)
            ids.UnionWith(lent);
    }

    public void Return(List<long> returned)
    {
        lock (ids)
        {
            ids.ExceptWith(returned);
            unsettled.ExceptWith(returned);
        }
    }

    /// <summary>Keeps mail that has been handed out on loan until it is taken out of the box.</summary>
    public void Keep(List<long> handedOut)
    {
        lock (ids)
            unsettled.UnionWith(handedOut);
    }

    /// <summary>How many are on loan, for tests that must know that a check has run.</summary>
    public int Count
    {
        get
        {
            lock (ids)
                return ids.Count;
        }
    }

    public bool IsOnLoan(long id)
    {
        lock (ids)
            return ids.Contains(id);
    }

    /// <summary>
    /// Whether as much mail waits to be taken out as is kept so: a failing disk beside boxes that fill the database would otherwise
    /// have this grow by every row that a check hands out.
    /// </summary>
    public bool IsFull
    {
        get
        {
            lock (ids)
                return unsettled.Count >= MostUnsettled;
        }
    }

    public bool IsUnsettled(long id)
    {
        lock (ids)
            return unsettled.Contains(id);
    }
}
