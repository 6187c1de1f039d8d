using System.Globalization;

namespace Mizube.Services;

/// <summary>How answers are written: rows of comma-separated fields, each row closed by a line-break tag.</summary>
static class Wire
{
    public const string RowEnd = "<br>";
    public const string DocumentMarker = "#{";
    public const string ErrorMarker = "### ERROR .... ###";

    /// <summary>The answer of a request that only stores.</summary>
    public const string Done = "OK";

    public static bool HoldsMarker(string text) => text.Contains(DocumentMarker) || text.Contains(ErrorMarker);

    public static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Date(DateTime time) => time.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Tags rows that were stored as their comma-joined fields.</summary>
    public static string Rows(string tag, List<string> rows) =>
        rows.Count == 0 ? "" : $"{tag},{string.Join($"{RowEnd}{tag},", rows)}{RowEnd}";
}
