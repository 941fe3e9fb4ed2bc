/*
 * Builds a second, separate profile object from the same stored data as the live profile, with
 * this layout's own property types. The first use of Instance creates the holder, whose
 * initializer runs Load. Load finds the properties to read by matching their names with the live
 * profile's stored fields, then seeds the quests, adjusts the speed and catches up the timers.
 * Property names therefore decide what is read, and a property without a match keeps its initial
 * value.
 */
using System.Reflection;

namespace Thornkeep.Game;

/// <summary>The profile in its earlier, smaller layout. It reads the live profile's keys once, and writes none of them.</summary>
public sealed class UserDataManager
{
    public const float DefaultNightRatio = 4;
    public const int DefaultMaxAnimalLevel = 2;
    public const int DefaultMaxAnimalGold = 100;
    /// <summary>
    /// A flat bonus, whereas the live profile derives its mount bonus from the animal's level.
    /// </summary>
    private const float VehicleSpeedBonus = 0.3f;

    public static UserDataManager Instance => Statics.Shared<Holder>().Profile;

    public IReadOnlyList<int> LevelSoulTable { get; } = [3, 25, 50, 100, 150, 200, 250, 300, 400, 500];

    /// <summary>
    /// With no stored profile, the initial values from here on are the profile, apart from what
    /// Load seeds or adjusts.
    /// </summary>
    public int UserGold { get; set; } = 1200;
    public int UserJewel { get; set; } = 17;
    public int UserMamMaterial { get; set; }
    public int UserRepMaterial { get; set; }
    public int UserBugMaterial { get; set; }
    public int MaxAnimalCount { get; set; } = 6;
    public int UserAnimalCountLevel { get; set; } = 10;
    public int EquipWeaponID { get; set; }
    public int EquipArmorID { get; set; }
    public int EquipAccessaryID { get; set; }
    public int PlayerDieCount { get; set; }
    /// <summary>
    /// Load adds the vehicle bonus to whatever this holds by then: from the initial 1 it becomes
    /// 1.3.
    /// </summary>
    public float PlayerSpeedFactor { get; set; } = 1;
    public string TutorialKey { get; set; } = "open_farm";
    public string TutorialSaveKey { get; set; } = "open_farm";
    public eLanguageType CurrentLanguage { get; set; } = LocalizingDataManager.DefaultLanguage;
    public long AdsMsCoolTime { get; set; }
    public long TrophyAdsMsCoolTime { get; set; }
    public long HealMsCoolTime { get; set; }
    public long ReviveMsCoolTime { get; set; }
    public long QuestMsCoolTime { get; set; }

    public bool IsATKBuff { get; set; }
    public bool IsSPDBuff { get; set; }
    public bool IsATKAndSPDBuff { get; set; }
    public bool IsGetFish { get; set; }
    public bool IsGetVehicle { get; set; }
    public bool IsGetMeercat { get; set; }
    public bool IsEquipFish { get; set; }
    public bool IsEquipVehicle { get; set; }
    public bool IsEquipMeercat { get; set; }
    public bool IsNoticeQuest { get; set; }
    public bool IsTutorial { get; set; }
    public bool IsNoticePermanent { get; set; }
    public bool IsNoAds { get; set; }
    public bool IsOnlyNow { get; set; }
    public bool IsNewbiePack { get; set; }
    public bool IsAmateurPack { get; set; }
    public bool IsMasterPack { get; set; }
    public bool IsVIPPack { get; set; }
    public bool IsBoosterPack { get; set; }
    public bool IsBlueDragonPack { get; set; }
    public bool IsTRexEvent { get; set; }
    public bool IsOpening { get; set; }
    public bool IsReview { get; set; }
    public bool IsAutoKill { get; set; }
    /// <summary>
    /// Tells whether a stored profile was found, while the live profile sets its flag of this name
    /// on every load.
    /// </summary>
    public bool IsLoadData { get; set; }

    public List<int> AnimalList { get; set; } = [];
    public List<int> PetList { get; set; } = [0, 0, 0, 0, 0];
    public List<int> WeaponList { get; set; } = [UserDataManager1.FirstWeapon];
    public List<int> ArmorList { get; set; } = [UserDataManager1.FirstArmor];
    public List<int> animalTamingBookList { get; set; } = [UnitIds.Mouse];
    public List<int> findLandMarkList { get; set; } = [];
    public OrderedDictionary<int, int> AccessaryDic { get; set; } = [];
    public OrderedDictionary<int, int> LastTamingAnimalDic { get; set; } = [];
    public OrderedDictionary<int, int> QuestIDDic { get; set; } = [];
    public OrderedDictionary<int, int> equipmentUpgradeDic { get; set; } = [];
    public OrderedDictionary<int, int> itemDic { get; set; } = [];
    public OrderedDictionary<int, bool> FindGemDic { get; set; } = [];
    public OrderedDictionary<int, bool> stageDic { get; set; } = new() { [0] = true, [1] = false, [2] = false };
    public OrderedDictionary<int, bool> stageClearDic { get; set; } = new() { [0] = false, [1] = false, [2] = false };
    public OrderedDictionary<int, bool> stageNoticeDic { get; set; } = new() { [0] = false, [1] = false, [2] = false };
    public OrderedDictionary<int, long> RewardDungeonTimeDic { get; set; } = [];
    /// <summary>
    /// Starts with an empty entry for each quest type, which stored counts replace when the field
    /// is read.
    /// </summary>
    public OrderedDictionary<QuestType, OrderedDictionary<int, int>> QuestCountDic { get; set; } = UserDataManager1.NoQuestProgress();
    /// <summary>
    /// The older record types skip JSON members they do not know, which lets this map and the next
    /// read newer records.
    /// </summary>
    public OrderedDictionary<int, PermanentAniaml> PermanentAniamlDic { get; set; } = [];
    public OrderedDictionary<int, UniqueAniaml> UniqueAniamlDic { get; set; } = [];
    public List<SerializableColor[]?> FogPixelList { get; set; } = [];

    // These timers only read what was stored; nothing resumes them.
    public UserDataManager1.AdsBuff ATKAndSPDBuff { get; } = new("ATK", 600, 600, isTimeScale: true);
    public UserDataManager1.AdsBuff HomeAdsBuff { get; } = new("Home", 600, 0, isTimeScale: false);
    public UserDataManager1.AdsBuff OnlyNow { get; } = new("OnlyNow", 1800, 0, isTimeScale: false);
    /// <summary>
    /// The only one of the five timers that Load does not catch up.
    /// </summary>
    public UserDataManager1.AdsBuff GameTimer { get; } = new("GameTimer", 900, 900, isTimeScale: true, isTimeSave: false, isSave: false);
    public UserDataManager1.AdsBuff TorchTimer { get; } = new("Torch", NightLength, NightLength, isTimeScale: true);

    /// <summary>
    /// The ratio is a float, so the division keeps its fraction until the cast drops it: 900 / 4
    /// gives 225, and a ratio of 7 would give 128.
    /// </summary>
    private static int NightLength => (int)(900 / DefaultNightRatio);

    public bool IsFristClearStage(int stageIndex) => stageClearDic.GetValueOrDefault(stageIndex);

    /// <summary>Each of this layout's properties that the live profile stores too, with the live field.</summary>
    internal static IEnumerable<(PropertyInfo Own, StoredField Live)> SharedFields() =>
        from property in typeof(UserDataManager).GetProperties()
        where UserDataManager1.StoredFields.ContainsKey(property.Name)
        select (property, UserDataManager1.StoredFields[property.Name]);

    /// <summary>
    /// Fields come first, because the quest seeding, the speed bonus and the timers all follow
    /// them: before the fields are read, IsEquipVehicle is still false and the quest map still
    /// empty. Seeding and the later steps also run for a player with nothing stored.
    /// </summary>
    private UserDataManager Load()
    {
        IsLoadData = UserDataManager1.HasStoredProfile;
        if (IsLoadData)
        {
            foreach (var (own, live) in SharedFields())
                StoredField.For(own, live.Rules).Load(this);
            // Set after the fields are read, so it overrides a stored false: anyone with a stored
            // profile counts as having this flag.
            IsTutorial = true;
            FogDataManager.Instance.LoadTable();
        }

        UserDataManager1.SeedFirstQuests(QuestIDDic);
        if (IsEquipVehicle)
            PlayerSpeedFactor += VehicleSpeedBonus;
        foreach (var timer in (UserDataManager1.AdsBuff[])[ATKAndSPDBuff, HomeAdsBuff, OnlyNow, TorchTimer])
            timer.CatchUpUnsaved();
        return this;
    }

    /// <summary>
    /// Profile is filled only when Load returns, so nothing that Load calls may depend on Instance
    /// already holding this profile.
    /// </summary>
    private sealed class Holder
    {
        public UserDataManager Profile { get; } = new UserDataManager().Load();
    }
}
