using System.Reflection;

namespace Thornkeep.Game;

/// <summary>A number, a flag, a text or the language, stored as it is.</summary>
internal sealed class ScalarField(PropertyInfo property, FieldRules rules) : StoredField(property, rules)
{
    private const int NoLanguage = -1;

    public override object? Parse(BackupText backup) => Line(backup, Key) is { } text ? Checked(ValueOf(text)) : null;

    /// <summary>The value of a backup's line, in the form that the backup writes and no other.</summary>
    private object ValueOf(string text) => ValueType switch
    {
        var type when type == typeof(eLanguageType) => BackupText.ParseInt(text) is var number && IsLanguage(number)
            ? Language(number)
            : throw new FormatException($"{Key} names no language."),
        var type when type == typeof(int) => BackupText.ParseInt(text),
        var type when type == typeof(long) => BackupText.ParseLong(text),
        var type when type == typeof(bool) => BackupText.ParseFlag(text),
        var type when type == typeof(float) => BackupText.ParseFloat(text),
        var type when type == typeof(double) => BackupText.ParseDouble(text),
        _ => BackupText.Unescape(text),
    };

    // Numbers and flags are read and stored as they are typed: a save boxes none of them.
    private readonly Action<UserDataManager1, string>? saveTyped = property.PropertyType switch
    {
        var type when type == typeof(int) => Typed<int>(property, (key, value) => Preferences.SetInt(key, value)),
        var type when type == typeof(long) => Typed<long>(property, (key, value) => Preferences.SetLong(key, value)),
        var type when type == typeof(bool) => Typed<bool>(property, (key, value) => Preferences.SetBool(key, value)),
        var type when type == typeof(float) => Typed<float>(property, (key, value) => Preferences.SetFloat(key, value)),
        var type when type == typeof(double) => Typed<double>(property, (key, value) => Preferences.SetDouble(key, value)),
        var type when type == typeof(string) => Typed<string>(property, (key, value) => Preferences.SetString(key, value)),
        var type when type == typeof(eLanguageType) => Typed<eLanguageType>(property, (key, value) => Preferences.SetInt(key, (int)value)),
        _ => null,
    };

    public override void Save(object owner)
    {
        if (saveTyped is { } save && owner is UserDataManager1 profile)
            save(profile, Key);
        else
            base.Save(owner);
    }

    protected override void Encode(object value, FieldWriter put) => put.Any(Key, value is eLanguageType language ? (int)language : value);

    private static Action<UserDataManager1, string>? Typed<T>(PropertyInfo property, Action<string, T> store) =>
        GetterOf<T>(property) is { } get ? (owner, key) => store(key, get(owner)) : null;

    /// <summary>A missing key gives nothing, none or no text; a value of another form is damage.</summary>
    protected override object ReadStored(object current) => (current, Preferences.GetStored(Key)) switch
    {
        (eLanguageType, null) => Language(NoLanguage),
        (eLanguageType, long number) when IsLanguage(number) => Language((int)number),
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

    private static bool IsLanguage(long number) => number == NoLanguage || Enum.IsDefined((eLanguageType)number);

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

    // Read through a typed getter, as a save must not box the moment.
    private readonly Func<UserDataManager1, DateTime>? get = GetterOf<DateTime>(property);

    public override void Save(object owner)
    {
        if (get is not null && owner is UserDataManager1 profile)
            Write(get(profile), FieldWriter.Store);
        else
            base.Save(owner);
    }

    protected override void Encode(object value, FieldWriter put) => Write((DateTime)value, put);

    /// <summary>The text is made on the stack: the store keeps a string of it only once it differs from what it holds.</summary>
    private void Write(DateTime moment, FieldWriter put)
    {
        Span<char> text = stackalloc char[DateText.Length];
        put.Text(Key, text[..DateText.Write(moment, text)]);
    }

    /// <summary>A missing key keeps the moment that the field holds.</summary>
    protected override object? ReadStored(object current) => Preferences.GetStored(Key) switch
    {
        null => null,
        string text when DateText.TryParse(text, out var moment) => moment,
        var stored => throw Unreadable(Key, stored),
    };
}
