using Microsoft.Data.Sqlite;

namespace Mizube.Services;

/// <summary>
/// The mail that one answer hands out. It stays in the box, lent to this answer so that no other check hands it out too, until
/// the host knows whether the answer left whole: then it is either taken out or given back to the next check. Disposing it gives
/// back what it still holds, so a host that settles it with <c>using</c> cannot leave mail on loan.
/// </summary>
public sealed class Delivery : IDisposable
{
    readonly WorkQueue queue;
    readonly MailOnLoan loans;
    List<long> lent = [];

    internal Delivery(WorkQueue queue, MailOnLoan loans) => (this.queue, this.loans) = (queue, loans);

    /// <summary>Lends the mail to this answer. On the storage thread.</summary>
    internal void Lend(List<long> ids)
    {
        loans.Lend(ids);
        lent = ids;
    }

    /// <summary>Whether this answer hands out any mail at all.</summary>
    internal bool HoldsMail => lent.Count > 0;

    /// <summary>Whether an answer on its way holds the mail. On the storage thread.</summary>
    internal bool IsOnLoan(long id) => loans.IsOnLoan(id);

    /// <summary>The answer went out whole: its mail leaves the box. False when the storage failed; the mail is then handed out again.</summary>
    public async Task<bool> ConfirmAsync()
    {
        var ids = Take();
        if (ids.Count == 0)
            return true;
        try
        {
            await queue.RunAsync((db, _) =>
            {
                ids.ForEach(id => db.Execute(Mail.TakeOut, id));
                return "";
            }, CancellationToken.None).ConfigureAwait(false);
            return true;
        }
        catch (Exception failure) when (failure is SqliteException or InvalidOperationException) // The queue has closed.
        {
            return false;
        }
        finally
        {
            loans.Return(ids);
        }
    }

    /// <summary>The answer did not go out: its mail is the next check's. After a confirm it does nothing.</summary>
    public void Dispose() => loans.Return(Take());

    List<long> Take() => Interlocked.Exchange(ref lent, []);
}
