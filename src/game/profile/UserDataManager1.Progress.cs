namespace Thornkeep.Game;

// The player's progress, with its first-start values. StoredFields lists what is kept and under which key.
public sealed partial class UserDataManager1 : IAreaBossRecord
{
    // Balances
    public int UserGold { get; set; } = 1200;
    public int UserJewel { get; set; } = 17;
    public int UserMamMaterial { get; set; }
    public int UserRepMaterial { get; set; }
    public int UserBugMaterial { get; set; }

    // Farm and parties. A party has one unit id a slot, 0 where the slot is empty.
    public List<int> AnimalList { get; set; } = [];
    public List<int> animalTamingBookList { get; set; } = [UnitIds.Mouse];
    public OrderedDictionary<int, int> LastTamingAnimalDic { get; set; } = [];
    public List<int> PetList { get; set; } = Zeros(5);
    public List<int> PVPPetList { get; set; } = Zeros(5);
    public List<int> ZombiePetList { get; set; } = Zeros(10);
    public int MaxAnimalCount { get; set; } = 6;
    public int PlayerDieCount { get; set; }
    public int GoHome { get; set; }

    /// <summary>How many animals the farm holds.</summary>
    public int UserAnimalCountLevel { get; set; } = FirstPlaces;

    /// <summary>For each piece the fish traders offer, the animals handed in so far.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, int>> fishGiveDic { get; set; } = [];

    // Permanent and unique animals. The vehicle is the goat, the fish the betta and the sheep the alpaca.
    public OrderedDictionary<int, NewPermanentAniaml> PermanentAniamlDic { get; set; } = [];
    public OrderedDictionary<int, NewUniqueAnimal> UniqueAniamlDic { get; set; } = [];
    public bool IsGetVehicle { get; set; }
    public bool IsGetFish { get; set; }
    public bool IsGetMeercat { get; set; }
    public bool IsGetBird { get; set; }
    public bool IsGetSheep { get; set; }
    public bool IsEquipVehicle { get; set; }
    public bool IsEquipFish { get; set; }
    public bool IsEquipMeercat { get; set; }
    public bool IsEquipBird { get; set; }
    public bool IsEquipSheep { get; set; }
    public bool IsAutoKill { get; set; }
    public bool IsNoticePermanent { get; set; }

    /// <summary>Kills towards the next level: by victim, then by unique animal.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, int>> UniquePetUpgradeCountDic { get; set; } = [];

    // Factors on the druid's speed. The first is shared by mounts, the attack buff and the diving mask.
    public float PlayerSpeedFactor { get; set; } = 1;
    public float PlayerArtifactSpeedFactor { get; set; } = 1;
    public float PlayerGoldfishSpeedFactor { get; set; } = 1;
    public float GoldFishTimer { get; set; }

    // Belongings. A worn id of 0 means nothing is worn.
    public List<int> WeaponList { get; set; } = [FirstWeapon];
    public List<int> ArmorList { get; set; } = [FirstArmor];
    public OrderedDictionary<int, int> AccessaryDic { get; set; } = [];
    public List<int> CostumeList { get; set; } = [];
    public int EquipWeaponID { get; set; }
    public int EquipArmorID { get; set; }
    public int EquipAccessaryID { get; set; }
    public int EquipCostumeWeaponID { get; set; }
    public int EquipCostumeArmorID { get; set; }
    public int EquipCostumeAccessaryID { get; set; }
    public OrderedDictionary<int, int> equipmentUpgradeDic { get; set; } = [];
    public OrderedDictionary<string, PlayerArtifactInfo> artifactDic { get; set; } = [];
    public string EquipArtifactGUID { get; set; } = "";
    public List<Treasure.OpenTime> EggList { get; set; } = [];
    public List<Treasure.treasureTime> TreasureList { get; set; } = [];

    /// <summary>Items held. Not stored: they last until the game closes.</summary>
    public OrderedDictionary<int, int> itemDic { get; set; } = [];

    // Quests: the state of each active quest, and progress by type and target.
    public OrderedDictionary<int, int> QuestIDDic { get; set; } = [];
    public OrderedDictionary<QuestType, OrderedDictionary<int, int>> QuestCountDic { get; set; } = NoQuestProgress();
    public bool IsNoticeQuest { get; set; }
    public DateTime QuestCoolTime { get; set; }

    // Stages and the world
    public OrderedDictionary<int, bool> stageDic { get; set; } = new() { [0] = true, [1] = false, [2] = false };
    public OrderedDictionary<int, bool> stageClearDic { get; set; } = new() { [0] = false, [1] = false, [2] = false };
    public OrderedDictionary<int, bool> stageNoticeDic { get; set; } = new() { [0] = false, [1] = false, [2] = false };
    public List<int> findLandMarkList { get; set; } = [];
    public OrderedDictionary<int, bool> FindGemDic { get; set; } = [];
    public OrderedDictionary<int, bool> IsStage5OpenMapDic { get; set; } = [];
    public OrderedDictionary<int, long> RewardDungeonTimeDic { get; set; } = [];
    public List<int> Stage1List { get; set; } = Zeros(3);
    public List<int> Stage2List { get; set; } = Zeros(3);
    public List<int> Stage3List { get; set; } = Zeros(3);
    public List<int> Stage4List { get; set; } = Zeros(3);
    public DateTime HealCoolTime { get; set; }
    public DateTime OctopusCoolTime { get; set; }
    public DateTime SharkCoolTime { get; set; }
    public DateTime BlueWhaleCoolTime { get; set; }
    public bool IsKillOctopus { get; set; }
    public bool IsKillWhiteShark { get; set; }
    public bool IsKillBlueWhwale { get; set; }
    public bool IsClearLastMammoth { get; set; }
    public bool IsClearLastHercules { get; set; }
    public bool IsClearLastRedDragon { get; set; }
    public bool IsClearLastShark { get; set; }
    public bool IsClearLastOctopus { get; set; }
    public bool IsClearLastBluewhale { get; set; }
    public bool IsClearLastBoss { get; set; }
    public int LastBossClearCount { get; set; }
    public bool IsTRexEvent { get; set; }
    public bool IsReview { get; set; }

    // Tower, nexus defence and arena
    public int ZombieFloor { get; set; }
    public int ZombieBestTime { get; set; }
    public OrderedDictionary<int, bool> FirstZombieRewardDic { get; set; } = [];
    public List<Treasure.PataTime> pataTimes { get; set; } = [];
    public int InfiniteBestWave { get; set; }
    public bool IsOpenPVP { get; set; }

    /// <summary>Skulls: the tokens that a run costs.</summary>
    public int ZombieLife { get; set; }

    /// <summary>When the next skull began to grow back.</summary>
    public DateTime ZombieCoolTime { get; set; }

    /// <summary>Battle power, as the server last reported it.</summary>
    public int MyZhanli { get; set; }

    // Tutorial, unlocks and account
    public string TutorialKey { get; set; } = "first";
    public string TutorialSaveKey { get; set; } = "first";
    public bool IsTutorial { get; set; }
    public bool ShopUnlock { get; set; }
    public bool AnimaialTutorial { get; set; }
    public bool ActivityUnlock { get; set; }
    public bool EggTutorial { get; set; }
    public bool FuBenTutorial { get; set; }
    public bool IsOpening { get; set; }
    public bool IsNewUser { get; set; }
    public bool FaceBookLogin { get; set; }
    public bool GoogleLogin { get; set; }
    public bool HuaWeiLogin { get; set; }
    public bool IsUpdateReward { get; set; }
    public bool IsUpdateCloud { get; set; }
    public eLanguageType CurrentLanguage { get; set; } = LocalizingDataManager.DefaultLanguage;
    public OrderedDictionary<string, float> eventTrackDic { get; set; } = [];

    /// <summary>1 once the player has agreed to the information notice.</summary>
    public int Infoemation { get; set; }

    /// <summary>1 once the player has chosen a nickname.</summary>
    public int ModifyName { get; set; }
}
