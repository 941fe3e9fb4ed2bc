/*
 * Formats times as fixed-width text under the invariant culture, so strings of equal offset sort
 * by time; each keeps the value's own clock time and leaves its offset out.
 */
using System.Globalization;

namespace Thornkeep.Server;

/// <summary>Dates as the server stores and sends them.</summary>
internal static class Dates
{
    public static string Moment(this DateTimeOffset time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public static string Day(this DateTimeOffset time) => time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static string Month(this DateTimeOffset time) => time.ToString("yyyy-MM", CultureInfo.InvariantCulture);
}
