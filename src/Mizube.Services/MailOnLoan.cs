namespace Mizube.Services;

/// <summary>The mail that answers on their way hold; it waits in the box but is handed out to no other check meanwhile.</summary>
sealed class MailOnLoan
{
    readonly HashSet<long> ids = [];

    public void Lend(List<long> lent)
    {
        lock (ids)
            ids.UnionWith(lent);
    }

    public void Return(List<long> returned)
    {
        lock (ids)
            ids.ExceptWith(returned);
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
}
