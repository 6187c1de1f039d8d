using Microsoft.Data.Sqlite;

namespace Mizube.Services;

/// <summary>
/// The mail that one answer hands out. It stays in the box, lent to this answer so that no other check hands it out too, until
/// the host knows whether the answer left whole: then it is either taken out or given back to the next check. Disposing it gives
/// back what it still holds, so a host that settles it with <c>using</c> cannot leave mail on loan. Mail that left whole but that
/// the storage failed to take out stays on loan (see <see cref="MailOnLoan"/>).
/// </summary>
public sealed class Delivery : IDisposable
{
    readonly WorkQueue queue;
    readonly MailOnLoan loans;
    List<long> lent = [], unsettled = [];

    internal Delivery(WorkQueue queue, MailOnLoan loans) => (this.queue, this.loans) = (queue, loans);

    /// <summary>
    /// Lends the mail to this answer, and has it take out as well the addressee's mail that earlier answers handed out but could
    /// not take out. On the storage thread.
    /// </summary>
    internal void Lend(List<long> ids, List<long> handedOutBefore)
    {
        loans.Lend(ids);
        (lent, unsettled) = (ids, handedOutBefore);
    }

    /// <summary>Whether this answer has any mail to settle.</summary>
    internal bool HoldsMail => lent.Count > 0 || unsettled.Count > 0;

    /// <summary>Whether an answer on its way holds the mail. On the storage thread.</summary>
    internal bool IsOnLoan(long id) => loans.IsOnLoan(id);

    /// <summary>Whether mail may be lent to this answer: not while as much as is kept waits to be taken out. On the storage thread.</summary>
    internal bool MayLend => !loans.IsFull;

    /// <summary>Whether the mail has been handed out already, and waits to be taken out. On the storage thread.</summary>
    internal bool IsUnsettled(long id) => loans.IsUnsettled(id);

    /// <summary>
    /// The answer went out whole: its mail leaves the box. False when the storage failed; the mail then stays on loan, and the
    /// addressee's next check tries again to take it out.
    /// </summary>
    public async Task<bool> ConfirmAsync()
    {
        var ids = Take();
        var handedOutBefore = Interlocked.Exchange(ref unsettled, []);
        List<long> all = [.. ids, .. handedOutBefore];
        if (all.Count == 0)
            return true;
        var takenOut = false;
        try
        {
            await queue.RunAsync((db, _) =>
            {
                all.ForEach(id => db.Execute(Mail.TakeOut, id));
                return "";
            }, CancellationToken.None).ConfigureAwait(false);
            takenOut = true;
            return true;
        }
        catch (Exception failure) when (failure is SqliteException or InvalidOperationException) // The queue has closed.
        {
            return false;
        }
        finally
        {
            if (takenOut)
                loans.Return(all);
            else
                loans.Keep(ids);
        }
    }

    /// <summary>The answer did not go out: its mail is the next check's. After a confirm it does nothing.</summary>
    public void Dispose() => loans.Return(Take());

    List<long> Take() => Interlocked.Exchange(ref lent, []);
}
