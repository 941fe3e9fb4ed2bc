namespace Thornkeep.Game;

/// <summary>The ways in which a stored field differs from the usual.</summary>
[Flags]
internal enum FieldRules
{
    None = 0,

    /// <summary>Written, but never read back: it belongs to the running game.</summary>
    WriteOnly = 1,

    /// <summary>Its key ends in "_long", from when it outgrew 32 bits.</summary>
    LongKey = 2,

    /// <summary>A blank value in a backup leaves the field as it is.</summary>
    MayBeBlank = 4,

    /// <summary>A backup may also lack the line altogether.</summary>
    Optional = 8 | MayBeBlank,

    /// <summary>A map of maps whose list of keys follows its entries.</summary>
    KeysLast = 16,

    /// <summary>
    /// A map of free texts. A backup from before the escapes holds a bar in its JSON as it stands; no other value, in any backup, does.
    /// </summary>
    FreeTexts = 32,
}
