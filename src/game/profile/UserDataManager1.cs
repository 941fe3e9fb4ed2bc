namespace Thornkeep.Game;

/// <summary>The player's profile: everything that must outlast a restart, and the operations on it.</summary>
public sealed partial class UserDataManager1
{
    public const int FirstWeapon = GearIds.OakStick;
    public const int FirstArmor = GearIds.LeafTunic;

    internal const int FirstPlaces = 10;

    /// <summary>The profile, loaded on first use.</summary>
    public static UserDataManager1 Instance
    {
        get
        {
            var holder = Statics.Shared<Holder>();
            if (holder.Profile is null)
            {
                // Set before the load, whose steps ask for the profile themselves.
                holder.Profile = new UserDataManager1();
                holder.Profile.LoadTable();
            }

            return holder.Profile;
        }
    }

    public bool IsLoadData { get; set; }

    public static void LoadInstance(UserDataManager1 instance) => Statics.Shared<Holder>().Profile = instance;

    private void LoadTable()
    {
        IsLoadData = true;
        LoadData();
        SeedFirstQuests(QuestIDDic);
        GrantFlaggedUniques();
        RebuildSpeedFactor();
        CatchUpTimers();
        Log.Info("Profile loaded.");
    }

    /// <summary>Older profiles knew the shop's pets only by their flags.</summary>
    private void GrantFlaggedUniques()
    {
        (bool IsOwned, int Id)[] pets =
        [
            (IsGetVehicle, UnitIds.Goat), (IsGetBird, UnitIds.Bird), (IsGetSheep, UnitIds.Alpaca),
            (IsGetFish, UnitIds.Betta), (IsGetMeercat, UnitIds.Meercat),
        ];
        foreach (var (isOwned, id) in pets)
        {
            if (isOwned && !UniqueAniamlDic.ContainsKey(id))
                SetUniqueAniaml(id);
        }
    }

    /// <summary>Works the speed factor out afresh from the mount and the buff.</summary>
    public void RebuildSpeedFactor() =>
        PlayerSpeedFactor = 1
            + MountSpeed(IsEquipVehicle, UnitIds.Goat)
            + MountSpeed(IsEquipBird, UnitIds.Bird)
            + MountSpeed(IsEquipSheep, UnitIds.Alpaca)
            + (IsATKAndSPDBuff ? BuffSpeedBonus : 0);

    private float MountSpeed(bool isRidden, int uniqueID) =>
        isRidden && GetUniqueAnimal(uniqueID) is { } mount && UniqueDataTable.Instance.GetData(uniqueID) is { } data
            ? data.SkillAt(mount.Level) * 0.01f
            : 0;

    private static void ReportGain(string eventId) => TongJi.instance?.Statistics_event(eventId);

    private static List<int> Zeros(int count) => [.. new int[count]];

    private sealed class Holder
    {
        public UserDataManager1? Profile { get; set; }
    }
}
