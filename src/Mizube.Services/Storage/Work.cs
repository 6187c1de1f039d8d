namespace Mizube.Services;

/// <summary>
/// The storage half of a checked request. It runs alone, inside a transaction that it shares with the requests that waited beside
/// it, and returns the answer's text. It may refuse (<see cref="RefusedException"/>) only before it has changed anything: the
/// refusal fails this request alone, and the transaction, with whatever the work had written by then, is still committed for the
/// others. Undoing a write per request would cost every request a savepoint. When the storage fails the work or the transaction,
/// the work is run again, apart from the others (see <see cref="WorkQueue"/>), so what it does beside the database is undone
/// before.
/// </summary>
delegate string Work(Database db, Moment now);
