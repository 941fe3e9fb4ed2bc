namespace Thornkeep.Game;

// The profile in the preferences store, one key a field.
public sealed partial class UserDataManager1
{
    public const int FullSkulls = 3;
    private const string VersionKey = "Vesion", SecondVersionKey = "Version2";

    /// <summary>For each part of the tutorial: the step it starts again from, and the steps that lead back there.</summary>
    private static readonly (string Checkpoint, bool UnlocksShop, string[] Steps)[] TutorialParts =
    [
        ("first", false, ["come_here", "open_farm", "click_farm", "npc_farm", "dsc_farm", "click_mouse", "buy_mouse"]),
        ("inven_first", false, ["touch_sell", "close_farm", "open_inven", "npc_inven", "click_inven", "dsc_inven", "click_weapon"]),
        ("stage_first", true,
        [
            "touch_inven", "click_armor_tab", "click_armor", "click_gacha_shop", "click_normal_gacha", "close_gacha_shop",
            "click_mask_get", "click_mask", "close_inven", "open_stage", "click_stage", "click_start", "move_mouse", "taming_mouse",
            "taming_touch",
        ]),

        // "click_pet" waits on the pet screen, which no launch opens by itself, so it goes back with the rest of its part.
        ("pet_first", true, ["kill_mouse", "open_pet", "click_pet", "npc_pet", "dsc_pet", "click_get"]),
        ("open_egg", true,
        [
            "click_pet_slot", "touch_pet", "dsc_pet2", "dsc_pet3", "zhuxian", "close_pet", "click_treasure", "npc_treasure",
            "dsc_treasure", "show_treasure", "open_treasure",
        ]),
    ];

    /// <summary>
    /// Either marker will do, or the weapons, which only a whole save writes, after the markers: the loss of both markers must not make a
    /// new player, whose first save would wipe the rest.
    /// </summary>
    internal static bool HasStoredProfile =>
        Preferences.HasKey(VersionKey) || Preferences.HasKey(SecondVersionKey) || Preferences.HasKey(nameof(WeaponList));

    private static IEnumerable<StoredField> FieldsReadBack =>
        StoredFields.Values.Where(stored => !stored.Rules.HasFlag(FieldRules.WriteOnly));

    /// <summary>Writes the whole profile and commits. Cheap enough to follow any change.</summary>
    public void SaveData()
    {
        // Every real profile owns a weapon; one without must not overwrite what is stored.
        if (WeaponList.Count == 0)
            return;
        WriteMarkers();
        foreach (var stored in StoredFields.Values)
            stored.Save(this);
        Preferences.Save();
    }

    /// <summary>
    /// Reads the stored profile, if there is one, over the present values. A value that cannot be read is damage: the last good copy
    /// is brought in for it, and where the copy cannot be read either, the field keeps its value. Always true.
    /// </summary>
    public bool LoadData()
    {
        if (!HasStoredProfile)
        {
            Preferences.Store.MarkRead();
            return true;
        }

        Log.Info("Loading the stored profile.");
        Dictionary<StoredField, object> readWell = [];
        var damaged = ReadStored(FieldsReadBack, readWell);
        // A party that holds pets beside a lost list of pets shows where the damage is.
        var pets = StoredFields[nameof(PermanentAniamlDic)];
        if (!damaged.Contains(pets) && PartiesOfStrangers() is { Count: > 0 } strangers)
            damaged.AddRange(Preferences.HasKey(nameof(PermanentAniamlDic)) ? strangers.Except(damaged) : [pets]);
        damaged.AddRange(WornStrangers(damaged).Except(damaged));
        var markers = UnreadableMarkers();
        var loose = UnreadableLooseKeys();
        if (damaged.Count > 0 || markers.Length > 0 || loose.Length > 0)
        {
            Log.Warning($"Stored values cannot be read ({string.Join(", ", [.. markers, .. loose, .. damaged.Select(stored => stored.Name)])}); " +
                "the last good copy is brought in for them.");
            var held = HeldGoods.Read();
            Preferences.Store.TakeFromCopy(IsDamaged);
            if (!held.IsWhole)
                HeldGoods.KeepWith(held.Goods);
            // A field that the copy does not hold at all is lost as surely as one that the copy holds damaged.
            damaged = [.. ReadStored(damaged, null).Union(damaged.Where(stored => !Preferences.Store.Holds(stored.Owns)))];

            // The entries that read in the file are newer than the copy's.
            foreach (var (stored, entries) in readWell)
                stored.Overlay(this, entries);
            markers = UnreadableMarkers();
            loose = UnreadableLooseKeys();
        }

        // The markers hold nothing of the player's, and without them the next start would take the profile for a new one.
        WriteMarkers();
        markers = [];
        Preferences.Store.MarkRead(damaged.Count > 0 || loose.Length > 0 ? IsDamaged : null, RewriteDamaged);
        foreach (var timer in SavedTimers)
            timer.ReadStored();
        ForgetFormerGrant();

        // A profile from before the tower starts with all its skulls.
        ZombieLife = Preferences.GetInt(nameof(ZombieLife), FullSkulls);
        JudgeTutorial();
        if (Settings.Current.GrantAllOnLoad)
            GrantAll();
        return true;

        bool IsDamaged(string key) => markers.Contains(key) || loose.Contains(key) || damaged.Exists(stored => stored.Owns(key));

        // The entries that read of a damaged field are stored again in place of what the file held; a field lost whole is dropped.
        void RewriteDamaged()
        {
            foreach (var stored in readWell.Keys)
                stored.Save(this);
        }
    }

    /// <summary>
    /// Reads the fields and gives those whose stored values cannot be read. Given readWell, what did read of those is put there and
    /// not yet taken; without it, it is taken.
    /// </summary>
    private List<StoredField> ReadStored(IEnumerable<StoredField> fields, Dictionary<StoredField, object>? readWell)
    {
        List<StoredField> damaged = [];
        foreach (var stored in fields)
        {
            if (stored.Load(this, out var entries, takePart: readWell is null))
                continue;
            damaged.Add(stored);
            if (entries is not null && readWell is not null)
                readWell[stored] = entries;
        }

        return damaged;
    }

    private static void WriteMarkers()
    {
        Preferences.SetString(VersionKey, "1.0");
        Preferences.SetString(SecondVersionKey, "2.0");
    }

    /// <summary>The damaged keys of what is stored beside the profile's fields: the timers, the fog and the goods held for delivery.</summary>
    private string[] UnreadableLooseKeys() =>
        [.. SavedTimers.SelectMany(timer => timer.UnreadableKeys()), .. FogDataManager.UnreadableKeys(), .. HeldGoods.UnreadableKeys()];

    /// <summary>The keys that mark the stored profile and are missing, or hold something other than text: every save writes both.</summary>
    private static string[] UnreadableMarkers() =>
        Array.FindAll([VersionKey, SecondVersionKey], key => Preferences.GetStored(key) is not string { Length: > 0 });

    /// <summary>Sets one of the offers' counters by its name, in the store and here, so that the next save keeps it.</summary>
    public void StoreOfferValue(string name, int value)
    {
        Preferences.SetInt(name, value);
        StoredFields[name].Load(this);
    }

    /// <summary>Writes one field and commits.</summary>
    private void SaveField(string name)
    {
        StoredFields[name].Save(this);
        Preferences.Save();
    }

    /// <summary>Winds a tutorial that was left half-way back to the start of its part.</summary>
    private void JudgeTutorial()
    {
        if (!IsTutorial && GetAllAnimalList().Count > 0 && TutorialKey == "buy_mouse")
        {
            TutorialKey = "inven_first";
            return;
        }

        if (Array.Find(TutorialParts, part => part.Steps.Contains(TutorialKey)) is ({ } checkpoint, var unlocksShop, _))
        {
            TutorialKey = checkpoint;
            ShopUnlock |= unlocksShop;
        }
    }
}
