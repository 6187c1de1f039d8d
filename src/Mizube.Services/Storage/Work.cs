namespace Mizube.Services;

/// <summary>The storage half of a checked request. It runs inside a transaction, alone, and returns the answer's text.</summary>
delegate string Work(Database db, Moment now);
