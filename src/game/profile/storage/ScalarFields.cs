using System.Globalization;
using System.Reflection;

namespace Thornkeep.Game;

/// <summary>A number, a flag, a text or the language, stored as it is.</summary>
internal sealed class ScalarField(PropertyInfo property, FieldRules rules) : StoredField(property, rules)
{
    private const int NoLanguage = -1;

    public override object? Parse(BackupText backup) => Line(backup, Key) switch
    {
        null => null,
        var text when ValueType == typeof(eLanguageType) => Language(BackupText.ParseInt(text)),
        var text => Convert.ChangeType(text, ValueType, CultureInfo.InvariantCulture),
    };

    protected override void Encode(object value, Action<string, object> put) =>
        put(Key, value is eLanguageType language ? (int)language : value);

    /// <summary>A missing key gives nothing, none or no text; a value of another form is damage.</summary>
    protected override object ReadStored(object current) => (current, Preferences.GetStored(Key)) switch
    {
        (eLanguageType, null) => Language(NoLanguage),
        (eLanguageType, long number) when number == NoLanguage || Enum.IsDefined((eLanguageType)number) => Language((int)number),
        (int, null) => 0,
        (int, long number) => checked((int)number),
        (long, null) => 0L,
        (long, long number) => number,
        (bool, null or 0L) => false,
        (bool, 1L) => true,
        (float, null) => 0f,
        (float, double number) => (float)number,
        (double, null) => 0d,
        (double, double number) => number,
        (string, null) => "",
        (string, string text) => text,
        (_, var stored) => throw Unreadable(Key, stored ?? ""),
    };

    private static eLanguageType Language(int number) =>
        number == NoLanguage ? LocalizingDataManager.DefaultLanguage : (eLanguageType)number;
}

/// <summary>A moment, stored as date text.</summary>
internal sealed class DateField(PropertyInfo property, FieldRules rules) : StoredField(property, rules)
{
    public override object? Parse(BackupText backup) => Line(backup, Key) switch
    {
        "" when Rules.HasFlag(FieldRules.MayBeBlank) => null,
        null or "" => Clock.Now,
        var text => DateText.TryParse(text, out var moment) ? moment : throw new FormatException($"{Key} is not a date."),
    };

    protected override void Encode(object value, Action<string, object> put) => put(Key, DateText.From((DateTime)value));

    /// <summary>A missing key keeps the moment that the field holds.</summary>
    protected override object? ReadStored(object current) => Preferences.GetStored(Key) switch
    {
        null => null,
        string text when DateText.TryParse(text, out var moment) => moment,
        var stored => throw Unreadable(Key, stored),
    };
}
