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

    protected override object ReadStored(object current) => current switch
    {
        eLanguageType => Language(Preferences.GetInt(Key, NoLanguage)),
        int => Preferences.GetInt(Key),
        long => Preferences.GetLong(Key),
        bool => Preferences.GetBool(Key),
        float => Preferences.GetFloat(Key),
        double => Preferences.GetDouble(Key),
        _ => Preferences.GetString(Key),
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

    protected override object? ReadStored(object current) =>
        Preferences.GetString(Key) is { Length: > 0 } text ? DateText.Parse(text) : null;
}
