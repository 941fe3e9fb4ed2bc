using System.Globalization;

namespace Thornkeep.Game;

/// <summary>The one form in which dates are stored and sent, whatever the device's region.</summary>
public static class DateText
{
    private const string Format = "MM/dd/yyyy HH:mm:ss";

    public static string Now => From(Clock.Now);

    public static string From(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The moment the text names, or the zero date when it names none.</summary>
    public static DateTime Parse(string? text) => TryParse(text, out var moment) ? moment : default;

    /// <summary>As <see cref="Parse"/>, but a text that was never set stands for the present moment.</summary>
    public static DateTime ParseOrNow(string? text) => string.IsNullOrEmpty(text) ? Clock.Now : Parse(text);

    public static bool TryParse(string? text, out DateTime moment) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);
}
