using System.Globalization;

namespace Thornkeep.Game;

/// <summary>The one form in which dates are stored and sent, whatever the device's region.</summary>
public static class DateText
{
    private const string Format = "MM/dd/yyyy HH:mm:ss";

    public static string Now => From(Clock.Now);

    /// <summary>The most characters that <see cref="Write"/> writes.</summary>
    public const int Length = 32;

    public static string From(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Writes the text of <see cref="From"/> into the span, and gives its length.</summary>
    public static int Write(DateTime moment, Span<char> text) => moment.TryFormat(text, out var written, Format, CultureInfo.InvariantCulture)
        ? written
        : throw new ArgumentException("The span is too short for a date.", nameof(text));

    /// <summary>The moment the text names, or the zero date when it names none.</summary>
    public static DateTime Parse(string? text) => TryParse(text, out var moment) ? moment : default;

    /// <summary>As <see cref="Parse"/>, but a text that was never set stands for the present moment.</summary>
    public static DateTime ParseOrNow(string? text) => string.IsNullOrEmpty(text) ? Clock.Now : Parse(text);

    public static bool TryParse(string? text, out DateTime moment) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);
}
