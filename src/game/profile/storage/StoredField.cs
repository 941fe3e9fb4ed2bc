using System.Reflection;
using System.Text.Json;

namespace Thornkeep.Game;

/// <summary>How one property of the profile is written to, and read from, the preferences and a backup.</summary>
internal abstract class StoredField(PropertyInfo property, FieldRules rules)
{
    public string Name => property.Name;

    public FieldRules Rules => rules;

    protected string Key { get; } = rules.HasFlag(FieldRules.LongKey) ? property.Name + "_long" : property.Name;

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

    // One delegate for every save, rather than one each time a field is saved.
    private static readonly Action<string, object> Put = Store;

    public virtual void Save(object owner) => Encode(property.GetValue(owner)!, Put);

    /// <summary>Reads the field from the preferences. False when what is stored cannot be read; the field then keeps its value.</summary>
    public bool Load(object owner)
    {
        try
        {
            Assign(owner, ReadStored(property.GetValue(owner)!));
            return true;
        }
        catch (Exception error) when (error is FormatException or JsonException or OverflowException)
        {
            Log.Warning($"The stored {Name} cannot be read: {error.Message}");
            return false;
        }
    }

    /// <summary>Whether a key of the preferences belongs to this field.</summary>
    public virtual bool Owns(string key) => key == Key;

    public void Backup(object owner, BackupText backup) => Encode(property.GetValue(owner)!, backup.Add);

    /// <summary>The value that a backup holds for this field, or null when it leaves the field alone.</summary>
    /// <exception cref="FormatException">The field's lines are missing or malformed.</exception>
    public abstract object? Parse(BackupText backup);

    public virtual void Assign(object owner, object? value)
    {
        if (value is not null)
            property.SetValue(owner, value);
    }

    protected object Current(object owner) => property.GetValue(owner)!;

    /// <summary>Hands over the value as keys with numbers, flags or texts.</summary>
    protected abstract void Encode(object value, Action<string, object> put);

    /// <summary>The value in the preferences, or null to keep the current one.</summary>
    /// <exception cref="FormatException">The stored value is not of the field's form.</exception>
    protected abstract object? ReadStored(object current);

    /// <exception cref="FormatException">Always: the value under the key cannot be read as this field.</exception>
    protected static FormatException Unreadable(string key, object stored) =>
        new($"{key} holds {(stored is string text ? $"the text \"{text[..Math.Min(text.Length, 40)]}\"" : stored.GetType().Name)}.");

    /// <summary>A line of the backup; null only if this field is optional.</summary>
    protected string? Line(BackupText backup, string key) => rules.HasFlag(FieldRules.Optional) ? backup.Find(key) : backup[key];

    private static void Store(string key, object value)
    {
        switch (value)
        {
            case int number:
                Preferences.SetInt(key, number);
                break;
            case long number:
                Preferences.SetLong(key, number);
                break;
            case bool flag:
                Preferences.SetBool(key, flag);
                break;
            case float number:
                Preferences.SetFloat(key, number);
                break;
            case double number:
                Preferences.SetDouble(key, number);
                break;
            case JsonText json:
                Preferences.SetJson(key, json, StoredJson.Options);
                break;
            default:
                Preferences.SetString(key, (string)value);
                break;
        }
    }
}
