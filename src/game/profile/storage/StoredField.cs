using System.Reflection;
using System.Text.Json;

namespace Thornkeep.Game;

/// <summary>How one property of the profile is written to, and read from, the preferences and a backup.</summary>
internal abstract class StoredField(PropertyInfo property, FieldRules rules)
{
    public string Name => property.Name;

    public FieldRules Rules => rules;

    protected string Key { get; } = rules.HasFlag(FieldRules.LongKey) ? property.Name + StoredRanges.LongSuffix : property.Name;

    protected Type ValueType => property.PropertyType;

    /// <summary>Chooses the stored form by the property's type.</summary>
    public static StoredField For(PropertyInfo property, FieldRules rules)
    {
        var type = property.PropertyType;
        return type.GenericTypeArguments switch
        {
            [var item] => Make(typeof(ListField<>), item),
            [var key, { IsGenericType: true }] => Make(typeof(CountersField<>), key),
            [var key, var value] => Make(typeof(MapField<,>), key, value),
            _ when type == typeof(DateTime) => new DateField(property, rules),
            _ => new ScalarField(property, rules),
        };

        StoredField Make(Type form, params Type[] arguments) =>
            (StoredField)Activator.CreateInstance(form.MakeGenericType(arguments), property, rules)!;
    }

    public virtual void Save(object owner) => Encode(property.GetValue(owner)!, FieldWriter.Store);

    /// <summary>Reads the field from the preferences. False when what is stored cannot be read; the field then keeps its value.</summary>
    public bool Load(object owner) => Load(owner, out _, takePart: true);

    /// <summary>
    /// As <see cref="Load(object)"/>; where only some of the field's entries read, those are given back, and taken only if takePart, as
    /// a copy read after them would set its entries in their order.
    /// </summary>
    public bool Load(object owner, out object? readWell, bool takePart)
    {
        readWell = null;
        try
        {
            var value = ReadStored(property.GetValue(owner)!);
            // A key that an older store lacks gives the field's first value; one that the last good copy holds was lost.
            if (UserDataManager1.IsLost(Key))
                throw new FormatException($"{Key} was lost.");
            Assign(owner, Preferences.GetStored(Key) is null ? value : Checked(value));
            return true;
        }
        catch (PartlyUnreadable error)
        {
            Log.Warning($"The stored {Name} cannot be read whole: {error.Message}");
            if (takePart)
                Assign(owner, error.Merged);
            readWell = error.ReadWell;
            return false;
        }
        catch (Exception error) when (error is FormatException or JsonException or OverflowException)
        {
            Log.Warning($"The stored {Name} cannot be read: {error.Message}");
            return false;
        }
    }

    /// <summary>The value, if it can be one that the game wrote.</summary>
    /// <exception cref="FormatException">It cannot.</exception>
    protected object? Checked(object? value) => value is not null && UserDataManager1.FlawOf(Name, value) is { } flaw
        ? throw new FormatException($"{Key} {flaw}.")
        : value;

    /// <summary>Lays entries that read well from a newer file over the field's present value, which came from an older copy.</summary>
    public virtual void Overlay(object owner, object readWell)
    {
    }

    /// <summary>Whether the backup has a line for the field.</summary>
    public virtual bool IsIn(BackupText backup) => backup.Find(Key) is not null;

    /// <summary>Whether a key of the preferences belongs to this field.</summary>
    public virtual bool Owns(string key) => key == Key;

    public void Backup(object owner, BackupText backup) => Encode(property.GetValue(owner)!, new BackupWriter(backup));

    /// <summary>The value that a backup holds for this field, or null when it leaves the field alone.</summary>
    /// <exception cref="FormatException">The field's lines are missing or malformed.</exception>
    public abstract object? Parse(BackupText backup);

    public virtual void Assign(object owner, object? value)
    {
        if (value is not null)
            property.SetValue(owner, value);
    }

    public object Value(object owner) => property.GetValue(owner)!;

    protected object Current(object owner) => property.GetValue(owner)!;

    /// <summary>The property's getter, which boxes nothing. Null for the older layout, which reads the same keys through fields of its own.</summary>
    protected static Func<UserDataManager1, T>? GetterOf<T>(PropertyInfo property) =>
        property.DeclaringType == typeof(UserDataManager1) && property.GetMethod is { IsStatic: false } getter
            ? getter.CreateDelegate<Func<UserDataManager1, T>>()
            : null;

    /// <summary>Hands over the value as keys with numbers, flags, texts or JSON.</summary>
    protected abstract void Encode(object value, FieldWriter put);

    /// <summary>The value in the preferences, or null to keep the current one.</summary>
    /// <exception cref="FormatException">The stored value is not of the field's form.</exception>
    protected abstract object? ReadStored(object current);

    /// <exception cref="FormatException">Always: the value under the key cannot be read as this field.</exception>
    protected static FormatException Unreadable(string key, object stored) =>
        new($"{key} holds {(stored is string text ? $"the text \"{text[..Math.Min(text.Length, 40)]}\"" : stored.GetType().Name)}.");

    /// <summary>A line of the backup; null only if this field is optional.</summary>
    protected string? Line(BackupText backup, string key) => rules.HasFlag(FieldRules.Optional) ? backup.Find(key) : backup[key];
}

/// <summary>
/// Where a field hands its keys: the preferences, or the lines of a backup. Each form of value has a call of its own, so that a save
/// boxes none of them.
/// </summary>
internal abstract class FieldWriter
{
    /// <summary>Into the running app's preferences.</summary>
    public static readonly FieldWriter Store = new StoreWriter();

    public abstract void Number(string key, long number);

    public abstract void Number(string key, float number);

    public abstract void Number(string key, double number);

    public abstract void Flag(string key, bool flag);

    public abstract void Text(string key, ReadOnlySpan<char> text);

    public abstract void Json<T>(string key, T json) where T : IJsonWritable;

    /// <summary>A value of any of the forms above.</summary>
    public void Any(string key, object value)
    {
        switch (value)
        {
            case int number:
                Number(key, number);
                break;
            case long number:
                Number(key, number);
                break;
            case bool flag:
                Flag(key, flag);
                break;
            case float number:
                Number(key, number);
                break;
            case double number:
                Number(key, number);
                break;
            case IJsonWritable json:
                Json(key, json);
                break;
            default:
                Text(key, (string)value);
                break;
        }
    }

    private sealed class StoreWriter : FieldWriter
    {
        public override void Number(string key, long number) => Preferences.SetLong(key, number);

        public override void Number(string key, float number) => Preferences.SetFloat(key, number);

        public override void Number(string key, double number) => Preferences.SetDouble(key, number);

        public override void Flag(string key, bool flag) => Preferences.SetBool(key, flag);

        public override void Text(string key, ReadOnlySpan<char> text) => Preferences.SetText(key, text);

        public override void Json<T>(string key, T json) => Preferences.SetJson(key, json, StoredJson.Options);
    }
}

/// <summary>Lines of a backup, each value in the invariant culture.</summary>
internal sealed class BackupWriter(BackupText backup) : FieldWriter
{
    public override void Number(string key, long number) => backup.Add(key, number);

    public override void Number(string key, float number) => backup.Add(key, number);

    public override void Number(string key, double number) => backup.Add(key, number);

    public override void Flag(string key, bool flag) => backup.Add(key, flag);

    public override void Text(string key, ReadOnlySpan<char> text) => backup.AddText(key, text.ToString());

    public override void Json<T>(string key, T json) => backup.AddJson(key, JsonText.Of(json));
}

/// <summary>Some entries of a field cannot be read: the value with those that can, and those alone.</summary>
internal sealed class PartlyUnreadable(string message, object merged, object readWell) : FormatException(message)
{
    public object Merged { get; } = merged;

    public object ReadWell { get; } = readWell;
}
